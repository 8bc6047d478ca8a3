using Groundwork.Platform.Input;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Ui;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Screens;

/// <summary>
/// The settings screen: sound, window, camera, the arm pattern and every control's key. Each change
/// is applied and committed at once; the settings store writes settings.json when a value really
/// changed. A key box waits for the next key pressed; Escape (or the pad's B) gives up waiting.
/// </summary>
public sealed class SettingsMenu : Script
{
    private static readonly (int Width, int Height)[] WindowSizes = [(1024, 576), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];
    private static readonly Key[] AllKeys = Array.FindAll(Enum.GetValues<Key>(), static k => k != Key.None);
    private static readonly string[] Percents = BuildPercents();

    public Slider? Volume, UiScale, CameraSensitivity;
    public Text? VolumeValue, UiScaleValue, CameraSensitivityValue;
    public Button? FullscreenButton, WindowSizeButton, VsyncButton, InvertOrbitButton, PauseOnFocusLossButton, ArmPatternButton, OnScreenControlsButton;
    public Text? Status;

    /// <summary>One key box a control, in the order the game defines them.</summary>
    public readonly List<KeyRow> KeyRows = [];

    private string? waitingFor;
    private long waitingSince;
    private long tookKeyOn = -1;
    private bool shownFullscreen;

    /// <summary>Whether a key box is waiting for the player's next key.</summary>
    public bool IsWaiting => waitingFor is not null;

    /// <summary>Whether this frame's keys belong to a key box: it is waiting, or took its key this frame.</summary>
    public bool OwnsKeys => IsWaiting || tookKeyOn == World.Clock.Frame;

    /// <summary>The host's settings: the window, the volume and the keys.</summary>
    private HostSettings Host => World.Services.PlayerSettings.Current.Host;

    /// <summary>The game's own settings: the controls' size, the camera, pausing and the arm pattern.</summary>
    private GameSettings Game => GameSettings.Of(World);

    protected override void OnFirstActive()
    {
        Volume!.SetWithoutNotify(Host.Volume);
        UiScale!.SetWithoutNotify(Game.UiScale);
        CameraSensitivity!.SetWithoutNotify(Game.CameraSensitivity);
        ShowValues();
        ShowSwitches();
        ShowKeys();
    }

    protected override void OnFrame()
    {
        // F11 changes the fullscreen setting from outside the screen.
        if (Host.Fullscreen != shownFullscreen)
        {
            ShowSwitches();
        }

        if (waitingFor is not { } control || World.Clock.Frame == waitingSince)
        {
            return;
        }

        // Escape and the pad's B reach the back button, which gives up waiting.
        var input = World.Input;
        for (var i = 0; i < AllKeys.Length; i++)
        {
            var key = AllKeys[i];
            if (!input.WentDown(key) || key == Key.Escape)
            {
                continue;
            }

            if (key == Key.F11)
            {
                Status!.Value = "F11 is kept for fullscreen; pick another key.";
                return;
            }

            var bindings = World.Services.Bindings;
            bindings.Bind(control, key);
            var chosen = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (name, bound) in bindings.Chosen)
            {
                chosen[name] = KeyNames.Name(bound);
            }

            Host.Keys = chosen;
            tookKeyOn = World.Clock.Frame;
            Commit();
            StopWaiting();
            return;
        }
    }

    public void VolumeChanged() => Slid(Volume!, v => Host.Volume = v);

    public void UiScaleChanged() => Slid(UiScale!, v => Game.UiScale = v);

    public void CameraSensitivityChanged() => Slid(CameraSensitivity!, v => Game.CameraSensitivity = v);

    public void Fullscreen() => Switch(() => Host.Fullscreen = !Host.Fullscreen);

    public void Vsync() => Switch(() => Host.Vsync = !Host.Vsync);

    public void InvertOrbit() => Switch(() => Game.InvertOrbit = !Game.InvertOrbit);

    public void PauseOnFocusLoss() => Switch(() => Game.PauseOnFocusLoss = !Game.PauseOnFocusLoss);

    public void ArmPattern() => Switch(() => Game.ArmPattern = ArmPatterns.Name(ArmPatterns.Parse(Game.ArmPattern) == Shell.Controls.ArmPattern.Iso ? Shell.Controls.ArmPattern.Sae : Shell.Controls.ArmPattern.Iso));

    /// <summary>Steps through auto, always and never.</summary>
    public void OnScreenControls() => Switch(() => Game.OnScreenControls = OnScreenControlModes.Name(OnScreenControlModes.Next(OnScreenControlModes.Parse(Game.OnScreenControls))));

    /// <summary>Steps to the next window size up, and from the largest back to the smallest.</summary>
    public void WindowSize() => Switch(() =>
    {
        var s = Host;
        var next = WindowSizes[0];
        foreach (var size in WindowSizes)
        {
            if (size.Width > s.Width || (size.Width == s.Width && size.Height > s.Height))
            {
                next = size;
                break;
            }
        }

        (s.Width, s.Height) = next;
    });

    /// <summary>Makes the control's key box wait for the next key.</summary>
    public void Bind(string control)
    {
        waitingFor = control;
        waitingSince = World.Clock.Frame;
        ShowKeys();
        Status!.Value = $"Press the new key for {ControlLabels.For(control)}; Escape keeps the old one.";
        Status.Colour = Theme.Yellow;
    }

    public void ResetKeys()
    {
        waitingFor = null;
        World.Services.Bindings.ResetAll();
        Host.Keys = [];
        Commit();
        ShowKeys();
    }

    /// <summary>Back to the menu; while a key box waits, only gives up waiting.</summary>
    public void Back()
    {
        if (IsWaiting)
        {
            StopWaiting();
            return;
        }

        Loading.Open(World, SceneNames.Menu);
    }

    private void Slid(Slider slider, Action<float> store)
    {
        // Twentieths keep the file tidy and the shown percentages whole.
        var v = MathF.Round(slider.Value * 20f) / 20f;
        slider.SetWithoutNotify(v);
        store(v);
        Commit();
        ShowValues();
    }

    private void Switch(Action change)
    {
        change();
        Commit();
        ShowSwitches();
    }

    private void Commit() => World.Services.PlayerSettings.Commit();

    private void StopWaiting()
    {
        waitingFor = null;
        ShowKeys();
    }

    private void ShowValues()
    {
        VolumeValue!.Value = Percent(Volume!.Value);
        UiScaleValue!.Value = Percent(UiScale!.Value);
        CameraSensitivityValue!.Value = Percent(CameraSensitivity!.Value);
    }

    private void ShowSwitches()
    {
        var host = Host;
        var game = Game;
        OnOff(FullscreenButton!, host.Fullscreen);
        shownFullscreen = host.Fullscreen;
        OnOff(VsyncButton!, host.Vsync);
        OnOff(InvertOrbitButton!, game.InvertOrbit);
        OnOff(PauseOnFocusLossButton!, game.PauseOnFocusLoss);
        WindowSizeButton!.Label = $"{host.Width} x {host.Height}";
        ArmPatternButton!.Label = ArmPatterns.Title(ArmPatterns.Parse(game.ArmPattern));
        OnScreenControlsButton!.Label = OnScreenControlModes.Title(OnScreenControlModes.Parse(game.OnScreenControls));
    }

    private void ShowKeys()
    {
        var bindings = World.Services.Bindings;
        var clash = KeyClashes.Find(bindings);
        foreach (var row in KeyRows)
        {
            var waiting = row.Control == waitingFor;
            var clashing = clash.Controls.Contains(row.Control);
            row.Button.Label = waiting ? "..." : KeyNames.Name(bindings.Primary(row.Control));
            row.Button.Colour = waiting ? Theme.Yellow : clashing ? Theme.Danger : Theme.SlateLight;
            row.Button.LabelColour = waiting ? Theme.Ink : Theme.Text;
            row.Label.Colour = clashing ? Theme.Danger : Theme.Text;
        }

        Status!.Value = clash.Message.Length > 0 ? clash.Message : "Pick a key box, then press the new key.";
        Status.Colour = clash.Controls.Count > 0 ? Theme.Danger : Theme.MutedText;
    }

    private static void OnOff(Button button, bool on)
    {
        button.Label = on ? "On" : "Off";
        button.Colour = on ? Theme.Go : Theme.SlateLight;
    }

    private static string Percent(float v) => Percents[Math.Clamp((int)MathF.Round(v * 100f), 0, Percents.Length - 1)];

    private static string[] BuildPercents()
    {
        var texts = new string[301];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }

    /// <summary>A control's row: its name and the box that shows and takes its key.</summary>
    public sealed record KeyRow(string Control, Text Label, Button Button);
}
