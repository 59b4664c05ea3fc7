using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Effects.BlackHole;

/// <summary>
/// A black hole opened by a gravity merge. Its whole life is one timeline of tweens set up when it starts:
/// gravity turns upwards and then off while the board view shrinks (lift), every board element is whirled
/// round the hole and drawn in (swirl), then gravity comes back hard, the view grows back and the hole
/// vanishes (release). Dropping and the overflow check stay locked, and the merge game manager counts
/// merges into its black-hole statistic, until the release gravity settles, or that of the last hole opened
/// over it. It belongs to its game: when the game ends first, the hole goes at once and gives the board its
/// gravity, view and locks back.
/// </summary>
public sealed class BlackHoleBehaviour : Component
{
    public float liftDuration = 1f;
    public float swirlDuration = 2f;
    public float releaseDuration = 1f;
    public float swirlStrength = 3f;
    public float pullStrength = 0.4f;
    public AnimationCurve swirlCurve = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    public AnimationCurve containerShrinkCurve = AnimationCurve.Linear();

    /// <summary>The dropper and board the hole whirls and locks; given by the merge that opens it.</summary>
    public ElementHolder? holder;

    private const float PopInSeconds = 0.4f;
    private const float TurnDegreesPerSecond = 50f;
    private const float LiftedGravity = 3f;
    private const float ReleaseGravity = -18f;
    private const float ShrunkView = 0.8f;

    private static readonly float NormalGravity = PhysicsWorld.DefaultGravity.Y;

    private Transform? container;

    // From the start until the release or the cut: while true the hole holds the board's locks.
    private bool running;

    /// <summary>Opens a copy of a hole's template at a place over a holder's board; a template without a hole just appears there.</summary>
    public static GameObject Open(ObjectTemplate template, ElementHolder? holder, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(template);
        var scene = holder?.Scene ?? throw new ArgumentNullException(nameof(holder));
        var hole = scene.Instantiate(template);
        hole.Transform.Position = position;
        hole.Transform.Rotation = 0f;
        if (hole.GetComponent<BlackHoleBehaviour>() is { } behaviour)
        {
            behaviour.holder = holder;
        }

        return hole;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        var lift = liftDuration;
        var swirlEnd = lift + swirlDuration;
        var release = releaseDuration;
        var tweens = Scene.Tweens;

        // The gravity and view tweens are not linked to the hole: the release ends it, and a hole cut short sets them back itself.
        var physics = Scene.Physics;
        Action<float> setGravity = value => physics.Gravity = new Vector2(0f, value);
        container = holder?.elementsContainer;
        Scene.Events.Raise(new BlackHoleOpened(GameObject));

        Transform.TweenScale(1f, PopInSeconds).SetEase(Ease.OutBack);
        BlackHoleLocks.Take(holder);
        running = true;
        tweens.Value(NormalGravity, LiftedGravity, lift, setGravity).SetEase(Ease.OutBack).SetId(this).OnComplete(() => physics.Gravity = Vector2.Zero);

        // One view change at a time: a hole opening over another takes the view from where it is, so no potion is carried through a wall by a jump in scale.
        if (container != null)
        {
            tweens.Kill(container);
            container.TweenScale(ShrunkView, lift).SetEase(containerShrinkCurve).SetId(container);
            container.TweenScale(1f, release).SetDelay(swirlEnd).SetId(container);
        }

        tweens.DelayedCall(lift, SetDroppingFaces).SetUnscaled().SetLink(GameObject);
        tweens.Value(0f, 1f, swirlDuration, Swirl).SetDelay(lift).SetEase(Ease.Linear).SetLink(GameObject);
        Transform.TweenScale(0f, release * 0.5f).SetEase(Ease.OutBack).SetDelay(swirlEnd + (release * 0.5f));
        tweens.Value(ReleaseGravity, NormalGravity, release, setGravity).SetEase(Ease.OutQuart).SetDelay(swirlEnd).SetId(this).OnComplete(Release);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (!running)
        {
            return;
        }

        // Cut short, as when its game ends: the board gets its gravity, its view and its dropper back at once.
        Scene.Tweens.Kill(this);
        Scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        if (container != null)
        {
            Scene.Tweens.Kill(container);
            RestoreViewInPlace(container);
        }

        GiveLocksBack();
    }

    // The view gets its full size back at once, its potions staying where they are: a jump in scale would carry them through the walls.
    private static void RestoreViewInPlace(Transform view)
    {
        var shrink = view.LocalScale.X;
        for (var i = 0; i < view.ChildCount; i++)
        {
            var child = view.GetChild(i);
            child.LocalPosition *= shrink;
        }

        view.UniformScale = 1f;
    }

    /// <inheritdoc/>
    protected override void Update() => Transform.LocalRotation -= TurnDegreesPerSecond * Scene.Clock.DeltaTime;

    /// <summary>Every element on the board shows its dropping face for the length of the swirl.</summary>
    public void SetDroppingFaces()
    {
        var elements = holder?.boardElements;
        if (elements == null)
        {
            return;
        }

        for (var i = 0; i < elements.Count; i++)
        {
            elements[i].SetFace(ElementFace.Dropping, swirlDuration);
        }
    }

    /// <summary>Sets the velocity of every element on the board for a time of the swirl (0 at its start, 1 at its end).</summary>
    public void Swirl(float t)
    {
        var elements = holder?.boardElements;
        if (elements == null)
        {
            return;
        }

        var centre = Transform.Position;
        var swirl = swirlCurve.Evaluate(t) * swirlStrength;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            element.body.Velocity = SwirlField.VelocityAt(centre, element.Transform.Position, swirl, pullStrength);
        }
    }

    // The release ends the hole: it gives its locks back and goes.
    private void Release()
    {
        GiveLocksBack();
        Scene.Destroy(GameObject);
    }

    private void GiveLocksBack()
    {
        running = false;
        BlackHoleLocks.Give(holder);
    }
}
