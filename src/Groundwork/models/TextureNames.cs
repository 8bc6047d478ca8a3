/*
 * Holds the texture names as shared constants, so that a model passing one to ModelParts.Textured
 * uses the same string as every other user.
 */
namespace Groundwork.Models;

/// <summary>The names the game's textures are registered under.</summary>
public static class TextureNames
{
    public const string Sand = "sand";
    public const string Gravel = "gravel";
    public const string Asphalt = "asphalt";
    public const string Dirt = "dirt";
    public const string Grass = "grass";
    public const string Concrete = "concrete";
    public const string Water = "water";
    public const string Belt = "belt";
    public const string Hazard = "hazard";
}
