/*
 * Turns the engine's trigger and collision callbacks into strings in the order they arrive, so a
 * test can compare a whole history at once, count one entry, or clear the list to ignore earlier
 * contacts.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Tests.Physics;

/// <summary>Writes down every contact step its object receives, as "kind other".</summary>
internal sealed class ContactLog : Script
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Matches the whole entry, prefix included, such as "enter Box".
    /// </summary>
    public int Count(string entry) => Events.FindAll(e => e == entry).Count;

    protected override void OnTriggerEnter(SceneObject other) => Events.Add("enter " + other.Name);

    protected override void OnTriggerStay(SceneObject other) => Events.Add("stay " + other.Name);

    protected override void OnTriggerExit(SceneObject other) => Events.Add("exit " + other.Name);

    protected override void OnCollisionBegin(SceneObject other) => Events.Add("begin " + other.Name);
}
