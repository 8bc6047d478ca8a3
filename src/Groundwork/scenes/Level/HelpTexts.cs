using Groundwork.Platform.Input;
using Groundwork.Shell.Controls;

namespace Groundwork.Scenes.Level;

/// <summary>The help card of each played level: the job in one sentence and the controls it needs.</summary>
public static class HelpTexts
{
    /// <summary>Which controls a level's card names.</summary>
    public enum ControlSet
    {
        Drive,
        DriveAndTip,
        Dig,
    }

    private const ControlSet Drive = ControlSet.Drive;
    private const ControlSet DriveAndTip = ControlSet.DriveAndTip;
    private const ControlSet Dig = ControlSet.Dig;

    /// <summary>The card's controls line, with each control's first key as it is bound now.</summary>
    public static string Controls(ControlSet set, KeyBindings keys)
    {
        string Pair(string first, string second) => $"{KeyNames.Name(keys.Primary(first))}/{KeyNames.Name(keys.Primary(second))}";
        var drive = $"Drive: {Pair(GameControls.Gas, GameControls.Reverse)} or the pedals, steer {Pair(GameControls.SteerLeft, GameControls.SteerRight)} or the arrows, {KeyNames.Name(keys.Primary(GameControls.Handbrake))} holds the handbrake.";
        return set switch
        {
            ControlSet.DriveAndTip => $"{drive} Tip the bed: {Pair(GameControls.BedDown, GameControls.BedUp)} or the bed slider.",
            ControlSet.Dig => $"Tracks: {Pair(GameControls.Gas, GameControls.Reverse)} and {Pair(GameControls.SteerLeft, GameControls.SteerRight)}. Swing {Pair(GameControls.SwingLeft, GameControls.SwingRight)}, boom {Pair(GameControls.BoomUp, GameControls.BoomDown)}, stick {Pair(GameControls.StickOut, GameControls.StickIn)}, bucket {Pair(GameControls.BucketOut, GameControls.BucketIn)}, or the sliders.",
            _ => drive,
        };
    }

    /// <summary>Entry N-1 is played level N: its title, its job, its controls.</summary>
    public static readonly (string Title, string Job, ControlSet Controls)[] Levels =
    [
        ("Site road", "Drive the truck along the site road and through the finish gate.", Drive),
        ("Barrel course", "Weave through the barrels, back up to the pit's stop block and tip your sand into it without wrecking the truck.", DriveAndTip),
        ("Red stones", "Scoop the three red-stone heaps and drop each load into the waiting truck.", Dig),
        ("Back it in", "Reverse over the dumping point into the parking bay, then tip the sand into the receiver behind it.", DriveAndTip),
        ("Helmet run", "Collect all ten safety helmets around the site, and mind the workers.", Drive),
        ("Small stones", "Load the three heaps of small stones by the conveyor into the waiting truck.", Dig),
        ("Town delivery", "Drive up the high street, turn into the market street and through the finish gate. Never hit a pedestrian.", Drive),
        ("Quarry haul", "Haul the quarry road, back into the bay at the top and tip into the receiver.", DriveAndTip),
        ("Sand chain", "Scoop the three sand heaps one after another and pour each load into the truck.", Dig),
        ("Garage", "Bring the truck between the tight posts and into the garage.", Drive),
        ("Harbour road", "Follow the harbour road, grab the pickups and reach the finish gate.", Drive),
        ("Clear the slab", "Break up all ten loose concrete chunks with the bucket.", Dig),
        ("Night shift", "Back in between the marker cones of the lit bay and tip into the receiver.", DriveAndTip),
        ("Long haul", "Drive the long haul past the obstacles and parked cars, grab the helmets and reach the finish gate.", Drive),
        ("Final load", "Heaps one and two to the shared drop point, then heap three to the final drop point.", Dig),
    ];
}
