/*
 * Steps through parsed commands, with BeforeFrame called once ahead of each frame. A call first
 * runs what the previous one left for it and moves a drag on, then executes commands until one has
 * to wait or the run ends. Waiting is kept in fields: a frame count, an awaited scene with its
 * deadline, and an action for when a wait is over. Commands that need no wait therefore all land
 * before the same frame. A failure writes one line to the error writer and ends the run with an
 * exit code.
 */
using System.Globalization;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Ui;

namespace Groundwork.Platform.Automation;

/// <summary>
/// Plays an automation script against the world, between frames: it decides whether another frame
/// runs and queues the presses, slider moves and keys that the next frame's input step applies.
/// </summary>
public sealed class ScriptRunner
{
    private const int FramesPerSecond = 60;

    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly string file;
    private readonly World world;
    private readonly IScreenshotTaker? screenshots;
    private readonly TextWriter errors;
    /// <summary>
    /// Actions for the start of the next BeforeFrame call, such as the second half of a click.
    /// </summary>
    private readonly List<Action> nextFrame = [];
    /// <summary>
    /// Scratch list for lookups by name, cleared before each use; its contents mean nothing between
    /// commands.
    /// </summary>
    private readonly List<SceneObject> found = [];
    private int index;
    private long framesToRun;
    private Action? afterWait;
    private string? awaitedScene;
    private double sceneDeadline;
    private int awaitedLine;
    private PointerDrag? drag;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, string file, World world, IScreenshotTaker? screenshots, TextWriter errors)
    {
        this.commands = commands;
        this.file = file;
        this.world = world;
        this.screenshots = screenshots;
        this.errors = errors;
    }

    /// <summary>The window the script's window lines work on; none in a headless run.</summary>
    public IWindowControl? Window { get; set; }

    public RunnerStep BeforeFrame()
    {
        // Runs before any new command, so a release from the last call is queued ahead of whatever
        // the script does next.
        foreach (var a in nextFrame)
        {
            a();
        }

        nextFrame.Clear();
        if (drag is { } d)
        {
            // True only in the first call after the press, when one frame has had the chance to
            // give the slider the pointer. Later calls skip the check because Advance raises the
            // step.
            if (d.JustPressed && !d.Slider.IsDragged)
            {
                drag = null;
                PointerDrag.Abandon(world.Input);
                return Fail(d.Command.Line, ExitCodes.BadInput, $"the pointer did not take hold of slider '{ScriptParser.Excerpt(d.Command.Name)}' at {d.Command.From.ToString(CultureInfo.InvariantCulture)} of its track: it is hidden or under another widget");
            }

            if (!d.Advance(world.Input))
            {
                drag = null;
            }
        }

        while (true)
        {
            // Checked before any frame is granted, so a scene that is already open costs no frame,
            // and a limit of 0 seconds fails at once if it is not.
            if (awaitedScene is not null)
            {
                if (world.OpenScene == awaitedScene)
                {
                    awaitedScene = null;
                }
                else if (world.Clock.UnscaledTime >= sceneDeadline)
                {
                    return Fail(awaitedLine, ExitCodes.SceneTimeout, $"scene '{ScriptParser.Excerpt(awaitedScene)}' did not open in time (open: '{world.OpenScene}')");
                }
                else
                {
                    return RunnerStep.Continue;
                }
            }

            // "frames 2" returns here in this call and the next; the third call goes on to the
            // next command.
            if (framesToRun > 0)
            {
                framesToRun--;
                return RunnerStep.Continue;
            }

            // Reached only once the frame count is used up, and before the end-of-script test, so
            // a hold on the last line is still let go.
            if (afterWait is { } done)
            {
                afterWait = null;
                done();
            }

            if (index >= commands.Count)
            {
                return RunnerStep.End(ExitCodes.Ok);
            }

            // Continue here means go round again, not run a frame: a command that must wait has
            // set a field, and the checks above act on it in the next pass.
            var step = Execute(commands[index++]);
            if (step.Finished)
            {
                return step;
            }
        }
    }

    private RunnerStep Execute(ScriptCommand c)
    {
        switch (c.Kind)
        {
            case CommandKind.Wait:
                // Halves round up: 0.375 seconds is 22.5 frames and becomes 23. A wait that rounds
                // to 0 lets the next command run in this same call.
                framesToRun = (long)Math.Round(c.Number * FramesPerSecond, MidpointRounding.AwayFromZero);
                break;
            case CommandKind.Frames:
                framesToRun = (long)c.Number;
                break;
            case CommandKind.Click:
                {
                    if (!TryFind<Button>(c, out var button, out var failure))
                    {
                        return failure;
                    }

                    // Press and release go to successive frames, so the world runs one frame with
                    // the button down.
                    world.QueueInput(button.Press);
                    nextFrame.Add(() => world.QueueInput(button.Release));
                    break;
                }

            case CommandKind.Press:
            case CommandKind.Release:
                {
                    if (!TryFind<Button>(c, out var button, out var failure))
                    {
                        return failure;
                    }

                    world.QueueInput(c.Kind == CommandKind.Press ? button.Press : button.Release);
                    break;
                }

            case CommandKind.Slider:
                {
                    if (!TryFind<Slider>(c, out var slider, out var failure))
                    {
                        return failure;
                    }

                    var v = (float)c.Number;
                    // Sets the widget's value directly, without the pointer; Drag is the command
                    // that goes through pointer input.
                    world.QueueInput(() => slider.Value = v);
                    break;
                }

            case CommandKind.Drag:
                {
                    if (!TryFind<Slider>(c, out var slider, out var failure))
                    {
                        return failure;
                    }

                    var d = new PointerDrag(c, slider, (int)Math.Round(c.Number * FramesPerSecond, MidpointRounding.AwayFromZero));
                    d.Press(world.Input);
                    drag = d;
                    // Keeps later commands back until the drag is over. One second gives 60 steps
                    // and 62 frames; the 63rd call then hands the pointer back before the next
                    // command runs.
                    framesToRun = d.Frames;
                    break;
                }

            case CommandKind.Scroll:
                {
                    if (!TryFind<Scrollbar>(c, out var bar, out var failure))
                    {
                        return failure;
                    }

                    var v = (float)c.Number;
                    world.QueueInput(() => bar.Value = v);
                    break;
                }

            case CommandKind.PointerDown:
                world.Input.SetSyntheticPointer(true);
                break;
            case CommandKind.PointerUp:
                world.Input.SetSyntheticPointer(false);
                break;
            case CommandKind.Key:
                {
                    // The parser has already refused unknown key names, so the result is not
                    // looked at.
                    _ = KeyNames.TryParse(c.Name, out var key);
                    world.Input.SetSyntheticKey(key, true);
                    nextFrame.Add(() => world.Input.SetSyntheticKey(key, false));
                    break;
                }

            case CommandKind.KeyDown:
            case CommandKind.KeyUp:
                {
                    _ = KeyNames.TryParse(c.Name, out var key);
                    world.Input.SetSyntheticKey(key, c.Kind == CommandKind.KeyDown);
                    break;
                }

            case CommandKind.Hold:
                return Hold(c);
            case CommandKind.WaitScene:
                awaitedScene = c.Name;
                awaitedLine = c.Line;
                // The limit counts from now on the unscaled clock, not in frames as the other
                // waits do.
                sceneDeadline = world.Clock.UnscaledTime + c.Number;
                break;
            case CommandKind.Dump:
                SceneDump.Write(world, world.Trace);
                break;
            case CommandKind.Screenshot:
                // A missing window is noted but does not fail the run, so one script can serve
                // both hosts.
                if (screenshots is null)
                {
                    errors.WriteLine($"{file}:{c.Line}: screenshot skipped: there is no window in a headless run");
                }
                else
                {
                    screenshots.Request(c.Name);
                }

                break;
            case CommandKind.FocusOut:
                FocusLoss.Report(world);
                break;
            case CommandKind.Window:
                Resize(c);
                break;
            case CommandKind.Quit:
                return RunnerStep.End(ExitCodes.Ok);
            default:
                break;
        }

        return RunnerStep.Continue;
    }

    private void Resize(ScriptCommand c)
    {
        if (Window is not { } window)
        {
            errors.WriteLine($"{file}:{c.Line}: window {c.Name} skipped: there is no window in a headless run");
            return;
        }

        if (c.Name == "minimise")
        {
            window.Minimise();
        }
        else if (c.Name == "restore")
        {
            window.Restore();
        }
        else if (WindowSize.TryParse(c.Name, out var size))
        {
            window.Resize(size.Width, size.Height);
        }
    }

    /// <summary>
    /// Presses a button or key now and leaves its release in afterWait, to run when the frames are
    /// used up. A button wins over a key of the same name.
    /// </summary>
    private RunnerStep Hold(ScriptCommand c)
    {
        framesToRun = (long)Math.Round(c.Number * FramesPerSecond, MidpointRounding.AwayFromZero);
        found.Clear();
        world.FindActiveByName(c.Name, found);
        var hasButton = found.Exists(static o => o.Get<Button>() is not null);
        if (!hasButton && KeyNames.TryParse(c.Name, out var key))
        {
            world.Input.SetSyntheticKey(key, true);
            afterWait = () => world.Input.SetSyntheticKey(key, false);
            return RunnerStep.Continue;
        }

        // Also the way out for a name that is neither button nor key, and for several buttons
        // sharing it; both end the run with a message.
        if (!TryFind<Button>(c, out var button, out var failure))
        {
            return failure;
        }

        world.QueueInput(button.Press);
        afterWait = () => world.QueueInput(button.Release);
        return RunnerStep.Continue;
    }

    /// <summary>
    /// Succeeds only when exactly one active object of that name carries a T. Others with the name
    /// but no T are not counted, so a label "Play" beside a button "Play" is no clash. On false,
    /// the caller must return the failure and leave the widget alone: it is null, or merely the
    /// first of several.
    /// </summary>
    private bool TryFind<T>(ScriptCommand c, out T widget, out RunnerStep failure)
        where T : UiElement
    {
        found.Clear();
        world.FindActiveByName(c.Name, found);
        T? match = null;
        var count = 0;
        foreach (var o in found)
        {
            if (o.Get<T>() is { } w)
            {
                match ??= w;
                count++;
            }
        }

        widget = match!;
        if (count == 1)
        {
            failure = default;
            return true;
        }

        var what = typeof(T).Name.ToLowerInvariant();
        failure = count == 0
            ? Fail(c.Line, ExitCodes.BadInput, $"no active {what} named '{ScriptParser.Excerpt(c.Name)}' in scene '{world.OpenScene}'")
            : Fail(c.Line, ExitCodes.BadInput, $"{count} active objects share the {what} name '{ScriptParser.Excerpt(c.Name)}' in scene '{world.OpenScene}'");
        return false;
    }

    /// <summary>
    /// Returns the ending step instead of throwing, so callers must pass it on for the run to stop.
    /// </summary>
    private RunnerStep Fail(int line, int code, string message)
    {
        errors.WriteLine($"{file}:{line}: {message}");
        return RunnerStep.End(code);
    }
}
