/*
 * Maps a short name to a function that builds that model in a given World, paired with a triangle
 * limit. ModelMeshTests takes the keys through Names() as theory cases, then looks each one up in
 * All for its builder and limit, so a test case is a plain string rather than a delegate. Nothing
 * is built until a test calls the delegate, so the table holds no scene objects between tests.
 */
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Models;

/// <summary>Every model builder of the game, by name, with the most triangles it may draw.</summary>
internal static class ModelCatalogue
{
    /// <summary>
    /// One limit shared by the truck, excavator and dozer, so a change here moves all three.
    /// </summary>
    private const int Machine = 3000;

    /// <summary>
    /// Delegates return the root SceneObject, which is why the machine entries take Root from what
    /// Build gives back. With this indexer form of initializer a repeated key silently replaces the
    /// earlier entry, so a new name must be unique or a model drops out of the tests.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Func<World, SceneObject> Build, int Budget)> All =
        new Dictionary<string, (Func<World, SceneObject>, int)>
        {
            ["truck"] = (w => TruckModel.Build(w).Root, Machine),
            ["excavator"] = (w => ExcavatorModel.Build(w).Root, Machine),
            ["dozer"] = (w => DozerModel.Build(w).Root, Machine),
            ["road"] = (w => RoadProps.Road(w), 60),
            ["bay lines"] = (w => RoadProps.BayLines(w), 10),
            ["finish gate"] = (w => RoadProps.FinishGate(w), 250),
            ["sand heap"] = (w => HeapProps.SandHeap(w), 150),
            ["red stone heap"] = (w => HeapProps.StoneHeap(w, StoneKind.Redstones), 400),
            ["small stone heap"] = (w => HeapProps.StoneHeap(w, StoneKind.SmallStones), 400),
            ["concrete heap"] = (w => HeapProps.StoneHeap(w, StoneKind.Concrete), 400),
            ["concrete chunk"] = (w => HeapProps.ConcreteChunk(w), 100),
            ["boulder"] = (w => HeapProps.Boulder(w), 50),
            ["traffic cone"] = (w => ObstacleProps.TrafficCone(w), 100),
            ["barrel"] = (w => ObstacleProps.Barrel(w), 160),
            ["barrier"] = (w => ObstacleProps.Barrier(w), 160),
            ["worker"] = (w => PeopleProps.Worker(w), 250),
            ["helmet"] = (w => PeopleProps.Helmet(w), 150),
            ["car"] = (w => VehicleProps.Car(w, Colour.FromHex(0x2F6DB5)), 300),
            ["ship"] = (w => VehicleProps.Ship(w), 300),
            ["lamp post"] = (w => SiteStructures.LampPost(w), 120),
            ["site fence"] = (w => SiteStructures.SiteFence(w), 250),
            ["container"] = (w => SiteStructures.ShippingContainer(w, Colour.FromHex(0xB5402F)), 250),
            ["portacabin"] = (w => SiteStructures.Portacabin(w), 150),
            ["town building"] = (w => SiteStructures.TownBuilding(w), 250),
            ["garage"] = (w => SiteStructures.Garage(w), 150),
            ["receiver pit"] = (w => YardProps.ReceiverPit(w), 150),
            ["conveyor"] = (w => YardProps.Conveyor(w), 300),
            ["water"] = (w => YardProps.Water(w), 10),
        };

    /// <summary>
    /// Reads the keys of All, so an entry added there becomes a test case with no further edit.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in All.Keys)
        {
            data.Add(name);
        }

        return data;
    }
}
