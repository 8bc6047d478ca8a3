/*
 * Start records a request and adds a Tween to the running list; Update then adds game time to each
 * tween, waits out its delay, eases it from Begin to End and drops it once it arrives. The two
 * "from" kinds fix both ends and make their jump inside Start, while ScaleTo takes its ends in
 * Update when the delay is over. A finished tween's request stays listed until OnRemoved or Clear
 * takes it, and neither of those moves a target to its End.
 */
using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Tweening;

/// <summary>
/// Plays move-from, scale-from and scale-to requests on game time, so a paused game holds them. It
/// keeps the requests it was handed for objects still in the world, in order, for tests and tools to read.
/// </summary>
public sealed class TweenSystem : IFrameSystem, IWorldSystem
{
    private readonly List<Tween> running = [];
    private readonly List<TweenRequest> requests = [];

    public IReadOnlyList<TweenRequest> Requests => requests;

    public int Running => running.Count;

    public void MoveFrom(SceneObject target, params (string Name, object Value)[] parameters) => Start(new TweenRequest(TweenKind.MoveFrom, target, parameters));

    public void ScaleFrom(SceneObject target, params (string Name, object Value)[] parameters) => Start(new TweenRequest(TweenKind.ScaleFrom, target, parameters));

    public void ScaleTo(SceneObject target, params (string Name, object Value)[] parameters) => Start(new TweenRequest(TweenKind.ScaleTo, target, parameters));

    public void Start(TweenRequest request)
    {
        requests.Add(request);
        var t = request.Target.Transform;
        var local = request.Flag("islocal");
        var x = request.Number("x");
        var y = request.Number("y");
        var tween = new Tween
        {
            Request = request,
            Delay = Math.Max(0f, request.Number("delay") ?? 0f),
            Duration = Math.Max(0f, request.Number("time") ?? TweenRequest.DefaultTime),
            Easing = request.Text("easetype"),
        };

        switch (request.Kind)
        {
            case TweenKind.MoveFrom:
                tween.Local = local;
                // End has to be read before Apply overwrites it with the jump. An axis the request
                // leaves out keeps its value: a target at (5, 2) given only x = 10 begins at (10,
                // 2) and returns to (5, 2).
                tween.End = local ? t.LocalPosition : t.Position;
                tween.Begin = new Vector3(x ?? tween.End.X, y ?? tween.End.Y, tween.End.Z);
                Apply(t, tween, tween.Begin);
                break;
            case TweenKind.ScaleFrom:
                tween.End = t.LocalScale;
                tween.Begin = new Vector3(x ?? tween.End.X, y ?? tween.End.Y, tween.End.Z);
                t.LocalScale = tween.Begin;
                break;
            // ScaleTo changes nothing on the target yet; its Begin and End stay zero until Update
            // sets them.
            default:
                break;
        }

        running.Add(tween);
    }

    public void Update(float gameDelta, float unscaledDelta)
    {
        // Runs backwards so that RemoveAt shifts only entries already handled. When two tweens
        // drive the same value, the one started earlier therefore writes last.
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var tween = running[i];
            tween.Elapsed += gameDelta;
            // Time past the delay counts towards the movement: with delay 0.5, duration 0.4 and
            // 0.6 elapsed, into is 0.1 and progress 0.25.
            var into = tween.Elapsed - tween.Delay;
            if (into < 0f)
            {
                continue;
            }

            if (tween.Request.Kind == TweenKind.ScaleTo && !tween.Begun)
            {
                // A scale-to starts from whatever scale the element has when its delay ends.
                var from = tween.Request.Target.Transform.LocalScale;
                tween.Begin = from;
                tween.End = new Vector3(tween.Request.Number("x") ?? from.X, tween.Request.Number("y") ?? from.Y, from.Z);
            }

            tween.Begun = true;
            // A zero duration finishes in the first update after the delay and avoids dividing by
            // zero.
            var progress = tween.Duration > 0f ? into / tween.Duration : 1f;
            var eased = Easing.Apply(tween.Easing, progress);
            var value = tween.Begin + ((tween.End - tween.Begin) * eased);
            // Sets End exactly, as the interpolation can miss it by a rounding error.
            if (progress >= 1f)
            {
                value = tween.End;
            }

            var transform = tween.Request.Target.Transform;
            if (tween.Request.Kind == TweenKind.MoveFrom)
            {
                Apply(transform, tween, value);
            }
            else
            {
                transform.LocalScale = value;
            }

            if (progress >= 1f)
            {
                running.RemoveAt(i);
            }
        }
    }

    public void OnComponentAdded(Component component)
    {
    }

    public void OnActiveChanged(SceneObject root, bool active)
    {
    }

    /// <summary>
    /// Goes by each target's IsRemoved flag, not by the argument, so the flag must be set before
    /// this call.
    /// </summary>
    public void OnRemoved(SceneObject removed)
    {
        // A request holds its target, and through it the whole scene it belonged to: both go with it.
        running.RemoveAll(static t => t.Request.Target.IsRemoved);
        requests.RemoveAll(static r => r.Target.IsRemoved);
    }

    public void FixedStep(float dt)
    {
    }

    public void Clear()
    {
        running.Clear();
        requests.Clear();
    }

    private static void Apply(Transform t, Tween tween, Vector3 value)
    {
        if (tween.Local)
        {
            t.LocalPosition = value;
        }
        else
        {
            t.Position = value;
        }
    }

    private sealed class Tween
    {
        public required TweenRequest Request { get; init; }

        public float Delay { get; init; }

        public float Duration { get; init; }

        public string? Easing { get; init; }

        /// <summary>
        /// Picks the space Apply writes in, which must be the one End was read in.
        /// </summary>
        public bool Local { get; set; }

        public Vector3 Begin { get; set; }

        public Vector3 End { get; set; }

        public float Elapsed { get; set; }

        /// <summary>
        /// Stops a ScaleTo from sampling its starting scale again on later frames.
        /// </summary>
        public bool Begun { get; set; }
    }
}
