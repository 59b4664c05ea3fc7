/*
 * Checks that stepping a full board, sending its events and querying it allocate nothing once
 * running. The test fills a walled box with balls, waits until they sleep, warms the step up and
 * then measures 200 more steps. The shaken case keeps bodies awake and events flowing; the settled
 * case must stay asleep and silent.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Testing;

namespace Brewdrop.Engine.Tests.Physics;

public sealed class StepAllocationTests
{
    private const int ElementCount = 150;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_board_steps_without_allocating_whether_settled_or_shaken(bool shaken)
    {
        var world = new PhysicsScene();
        world.Box("floor", new Vector2(0f, -0.5f), new Vector2(14f, 1f));
        world.Box("left", new Vector2(-6.5f, 8f), new Vector2(1f, 18f));
        world.Box("right", new Vector2(6.5f, 8f), new Vector2(1f, 18f));
        world.Box("overflow", new Vector2(0f, 3f), new Vector2(12f, 1f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        var random = world.Scene.Random;
        var elements = new List<Rigidbody2D>();
        var events = new Tally();
        for (var i = 0; i < ElementCount; i++)
        {
            // Fifteen columns 0.7 apart and ten rows 0.8 apart: i = 149 lands at (4.8, 7.7). The
            // largest radius, 0.35, just fits the column spacing, so no two balls start
            // overlapped.
            var position = new Vector2(-5f + (i % 15 * 0.7f), 0.5f + (i / 15 * 0.8f));
            var element = world.Ball(position, radius: random.Range(0.25f, 0.35f));
            element.GameObject.AddComponent(new EventCounter(events));
            elements.Add(element);
        }

        world.RunUntil(() => elements.TrueForAll(e => e.IsSleeping), maxSeconds: 30f);
        // The capacity is reserved here so that the list's own growth is not measured.
        var found = new List<Collider>(ElementCount);
        var step = () =>
        {
            if (shaken)
            {
                foreach (var element in elements)
                {
                    element.AddImpulse(random.InsideUnitCircle() * 0.2f);
                }
            }

            // Physics is driven directly, without Scene.Step, so the rest of the frame's work
            // stays out of the measurement.
            world.Physics.Step(0.02f);
            world.Physics.DispatchEvents();
            found.Clear();
            world.Physics.OverlapCircle(new Vector2(0f, 1f), 1f, ~0, found);
        };

        // The first shaken steps grow Aether's contact pool and our event buffer to their working size.
        Run(step, shaken ? 1000 : 10);
        var eventsBefore = events.Count;
        var allocated = Run(step, 200);

        Assert.Equal(0, allocated);
        Assert.NotEmpty(found);
        Assert.Equal(shaken ? 0 : ElementCount, elements.Count(e => e.IsSleeping));
        Assert.Equal(shaken, events.Count > eventsBefore);
    }

    /// <summary>
    /// The lambda and the objects it captures are created before During is called, so they are not
    /// part of what it measures.
    /// </summary>
    private static long Run(Action step, int steps) => ThreadAllocations.During(() =>
    {
        for (var i = 0; i < steps; i++)
        {
            step();
        }
    });

    /// <summary>
    /// One shared object, since an int handed to each counter would be a separate copy.
    /// </summary>
    private sealed class Tally
    {
        public int Count { get; set; }
    }

    private sealed class EventCounter(Tally tally) : Component
    {
        protected internal override void OnContactBegin(in Contact contact) => tally.Count++;

        protected internal override void OnTriggerEnter(Collider other) => tally.Count++;

        protected internal override void OnTriggerExit(Collider other) => tally.Count++;
    }
}
