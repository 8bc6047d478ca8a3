namespace Groundwork.Shell.Controls;

/// <summary>The arm patterns by the names settings.json keeps them under.</summary>
public static class ArmPatterns
{
    public static ArmPattern Parse(string name) => name == "sae" ? ArmPattern.Sae : ArmPattern.Iso;

    public static string Name(ArmPattern pattern) => pattern == ArmPattern.Sae ? "sae" : "iso";

    /// <summary>The pattern as the settings screen and the controls card show it.</summary>
    public static string Title(ArmPattern pattern) => pattern == ArmPattern.Sae ? "SAE" : "ISO";
}
