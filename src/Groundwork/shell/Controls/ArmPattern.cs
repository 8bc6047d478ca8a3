namespace Groundwork.Shell.Controls;

/// <summary>
/// The two usual ways an excavator's two sticks work the arm. Both swing with the left stick
/// across and curl the bucket with the right stick across; they differ in which hand lifts:
/// ISO has the stick on the left hand and the boom on the right, SAE the other way round.
/// </summary>
public enum ArmPattern
{
    Iso,
    Sae,
}
