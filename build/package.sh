#!/usr/bin/env bash
# Builds the game for players and packs it, one archive a platform, into out/packages/:
#   linux-x64   groundwork-VERSION-linux-x64.tar.gz   the game's folder, a .desktop entry, the icons
#   win-x64     groundwork-VERSION-win-x64.zip        the game's folder with groundwork.ico
#   osx-x64     groundwork-VERSION-osx-x64.zip        Groundwork.app
#   osx-arm64   groundwork-VERSION-osx-arm64.zip      Groundwork.app
# Each build carries its own .NET runtime (src/Groundwork.Desktop/Properties/PublishProfiles).
#
#   build/package.sh [PLATFORM...]     (default: all four)
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=("$@")
if [ ${#platforms[@]} -eq 0 ]; then
    platforms=(linux-x64 win-x64 osx-x64 osx-arm64)
fi
for rid in "${platforms[@]}"; do
    case "$rid" in
        linux-x64 | win-x64 | osx-x64 | osx-arm64) ;;
        *) echo "package.sh: no build for '$rid'; choose from linux-x64 win-x64 osx-x64 osx-arm64" >&2; exit 2 ;;
    esac
done

for tool in tar zip; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "package.sh: $tool is needed to pack the archives; install it (apt-get install $tool)" >&2
        exit 2
    fi
done

version="$(dotnet msbuild src/Groundwork.Desktop -getProperty:Version)"
packages="$PWD/out/packages"
stage="$PWD/out/stage"
rm -rf "$stage"
mkdir -p "$packages" "$stage"

echo "== icons"
dotnet run -c Release --project tools/Groundwork.IconFiles -- "$stage/icons" >/dev/null

for rid in "${platforms[@]}"; do
    echo "== $rid"
    rm -rf "out/publish/$rid"
    # The Windows program carries the icon too, so Explorer and shortcuts show it.
    icon=()
    if [ "$rid" = win-x64 ]; then
        icon=("-p:ApplicationIcon=$stage/icons/groundwork.ico")
    fi
    dotnet publish src/Groundwork.Desktop -p:PublishProfile="$rid" "${icon[@]}" -nologo -v quiet
    name="groundwork-$version-$rid"
    case "$rid" in
        linux-x64)
            folder="$stage/$name"
            cp -a "out/publish/$rid" "$folder"
            cp build/linux/groundwork.desktop build/linux/install-desktop-entry.sh "$folder/"
            for png in "$stage"/icons/groundwork-*.png; do
                size="${png##*-}"
                size="${size%.png}"
                mkdir -p "$folder/icons/hicolor/${size}x${size}/apps"
                cp "$png" "$folder/icons/hicolor/${size}x${size}/apps/groundwork.png"
            done
            tar -C "$stage" --owner=0 --group=0 -czf "$packages/$name.tar.gz" "$name"
            echo "$packages/$name.tar.gz"
            ;;
        win-x64)
            folder="$stage/$name"
            cp -a "out/publish/$rid" "$folder"
            cp "$stage/icons/groundwork.ico" "$folder/"
            rm -f "$packages/$name.zip"
            (cd "$stage" && zip -qr "$packages/$name.zip" "$name")
            echo "$packages/$name.zip"
            ;;
        osx-*)
            app="$stage/$name/Groundwork.app/Contents"
            mkdir -p "$app/Resources"
            cp -a "out/publish/$rid" "$app/MacOS"
            cp "$stage/icons/groundwork.icns" "$app/Resources/"
            sed "s/@VERSION@/$version/g" build/macos/Info.plist > "$app/Info.plist"
            rm -f "$packages/$name.zip"
            (cd "$stage/$name" && zip -qry "$packages/$name.zip" Groundwork.app)
            echo "$packages/$name.zip"
            ;;
    esac
done
