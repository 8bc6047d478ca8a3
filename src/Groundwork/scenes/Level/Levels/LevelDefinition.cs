using Groundwork.Platform.Input;
using Groundwork.Play;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// What one played level is: the title and job its help card and level card show, the controls line
/// its card builds from the keys as they are bound, its time limits, the part of the level scene it
/// switches on, and the builder that lays it out.
/// </summary>
public sealed record LevelDefinition(
    string Title,
    string Job,
    Func<KeyBindings, string> Controls,
    TimeLimits.Limit Limits,
    LevelTable.Row Setup,
    Action<LevelContext> Build);
