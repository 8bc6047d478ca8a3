namespace Groundwork.Scenes.Level;

/// <summary>The help card of each played level: the job in one sentence and the controls it needs.</summary>
public static class HelpTexts
{
    private const string Drive = "Drive: W/S or the pedals, steer A/D or the arrows, Space holds the handbrake.";
    private const string DriveAndTip = Drive + " Tip the bed: Z/X or the bed slider.";
    private const string Dig = "Tracks: W/S and A/D. Swing Q/E, boom R/F, stick T/G, bucket Y/H, or the sliders.";

    /// <summary>Entry N-1 is played level N: its title, its job, its controls.</summary>
    public static readonly (string Title, string Job, string Controls)[] Levels =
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
