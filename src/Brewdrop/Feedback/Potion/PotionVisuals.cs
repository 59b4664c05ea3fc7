using System.Runtime.CompilerServices;
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// Moves the insides and the eyes of every potion of a scene in one walk a frame, in place of a call from the
/// engine to each of them: a full board has hundreds of eyes, and most frames most of them have nothing to do.
/// The parts register while they are started and enabled; each keeps its own state and does its own work.
/// </summary>
public sealed class PotionVisuals : Component
{
    private static readonly ConditionalWeakTable<Scene, PotionVisuals> Scenes = [];

    private readonly List<InnerPotionBehaviour> insides = [];
    private readonly Gaze gaze = new();

    // The dropper whose potions the eyes follow: the one that made the first eye's potion.
    private ElementHolder? holder;

    // The eyes' states side by side, so a resting board is looked over without going to each eye.
    private EyeState[] eyes = new EyeState[64];
    private int eyeCount;

    /// <summary>Number of potion insides moved each frame.</summary>
    public int InsideCount => insides.Count;

    /// <summary>Number of eyes moved each frame.</summary>
    public int EyeCount => eyeCount;

    /// <summary>The scene's walker, made when the first part of a potion starts.</summary>
    internal static PotionVisuals Of(Scene scene)
    {
        if (Scenes.TryGetValue(scene, out var visuals) && !visuals.IsDestroyRequested)
        {
            return visuals;
        }

        visuals = scene.CreateObject("Potion visuals").AddComponent<PotionVisuals>();
        Scenes.AddOrUpdate(scene, visuals);
        return visuals;
    }

    internal void Add(InnerPotionBehaviour inside) => SlottedList.Add(insides, inside);

    internal void Remove(InnerPotionBehaviour inside) => SlottedList.Remove(insides, inside);

    internal void Add(EyeController eye)
    {
        ISlotted part = eye;
        if (part.Slot >= 0)
        {
            return;
        }

        if (eyeCount == eyes.Length)
        {
            Array.Resize(ref eyes, eyeCount * 2);
        }

        holder ??= eye.element?.holder;
        part.Slot = eyeCount;
        eyes[eyeCount++] = new EyeState { Eye = eye, Body = eye.element?.body, PlacedEpoch = -1 };
    }

    internal void Remove(EyeController eye)
    {
        ISlotted part = eye;
        var slot = part.Slot;
        if (slot < 0)
        {
            return;
        }

        var last = --eyeCount;
        if (slot != last)
        {
            eyes[slot] = eyes[last];
            ((ISlotted)eyes[slot].Eye).Slot = slot;
        }

        eyes[last] = default;
        part.Slot = -1;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // The insides work every second frame.
        if (Scene.Clock.FrameCount % 2 != 0)
        {
            return;
        }

        var fraction = MathF.Min(InnerPotionBehaviour.UprightRate * Clock.FixedStepSeconds, 1f);
        var resting = new RestMemo();
        for (var i = 0; i < insides.Count; i++)
        {
            var inside = insides[i];
            if (!inside.IsDestroyRequested)
            {
                inside.Step(fraction, resting.IsResting(inside.Body));
            }
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // After the frame's moves and tweens, so the pupils go where everything ends up, even on the frame a blink reopens the eyes.
        if (holder == null || eyeCount == 0)
        {
            return;
        }

        gaze.Refresh(Scene, holder);
        var epoch = gaze.Epoch;
        var resting = new RestMemo();
        var parents = default(ParentPose);
        for (var i = 0; i < eyeCount; i++)
        {
            ref var state = ref eyes[i];

            // A potion at rest in the pile has not moved since its eyes settled: most of a quiet board stops here.
            var rested = resting.IsResting(state.Body);
            if (rested && state.StandsAsPlacedFor(epoch))
            {
                continue;
            }

            if (!state.Eye.IsDestroyRequested)
            {
                state.Eye.Look(gaze, ref state, ref parents, bodyMoved: !rested && state.Body != null);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Scenes.TryGetValue(Scene, out var visuals) && visuals == this)
        {
            Scenes.Remove(Scene);
        }
    }

    // The two eyes of a potion mostly sit side by side in the walk: the body's sleep is then read once for the pair.
    private struct RestMemo
    {
        private Rigidbody2D? body;
        private bool resting;

        public bool IsResting(Rigidbody2D? of)
        {
            if (of == null)
            {
                return false;
            }

            if (!ReferenceEquals(of, body))
            {
                body = of;
                resting = of.RestedThroughLastStep;
            }

            return resting;
        }
    }
}
