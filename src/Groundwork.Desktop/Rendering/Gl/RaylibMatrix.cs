using System.Numerics;

namespace Groundwork.Desktop.Rendering.Gl;

/// <summary>
/// The one crossing between the game's matrices and raylib's. The game multiplies row vectors
/// (translation in M41..M43, scale then rotation then translation read left to right); raylib and
/// its shaders use column vectors, so the same transform is the transpose (translation in
/// M14, M24, M34). Every matrix handed to raylib or a shader goes through here.
/// </summary>
internal static class RaylibMatrix
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Matrix4x4 FromRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
