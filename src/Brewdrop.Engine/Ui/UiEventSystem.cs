using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Ui;

/// <summary>
/// Takes pointer input from the host and routes it to the top-most UI element under the pointer.
/// One pointer: a press finds the drag and click handlers at once, so the first touch acts without a threshold.
/// A drag that carries the pointer past <see cref="DragThreshold"/> takes the gesture from a click handler on
/// another object (a button inside a scroll view is not clicked by a swipe that starts on it).
/// </summary>
public sealed class UiEventSystem
{
    private readonly Scene scene;
    private readonly List<QueuedPointer> queue = new(8);
    private readonly List<Canvas> canvases = new(4);
    private readonly List<IDragHandler> dragHandlers = new(2);
    private readonly List<IDragHandler> endingDrags = new(2);
    private Vector2 lastPosition;
    private Vector2 pressPosition;
    private bool pressed;
    private IPointerPressHandler? pressHandler;
    private IPointerClickHandler? clickHandler;
    private IPointerHoverHandler? hoverHandler;

    internal UiEventSystem(Scene scene)
    {
        this.scene = scene;
        Focus = new FocusNavigator(this, scene);
    }

    private enum PointerAction
    {
        Down,
        Move,
        Up,
    }

    /// <summary>The keyboard and gamepad focus among the buttons, and its ring.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>True between a handled press and its release.</summary>
    public bool IsPointerDown => pressed;

    /// <summary>How far, in screen pixels, the pointer may move from its press before a drag on another object cancels the click.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer went down at a screen point; handled at the next frame.</summary>
    public void PointerDown(Vector2 screen) => queue.Add(new QueuedPointer(PointerAction.Down, screen));

    /// <summary>The pointer moved to a screen point; handled at the next frame.</summary>
    public void PointerMove(Vector2 screen) => queue.Add(new QueuedPointer(PointerAction.Move, screen));

    /// <summary>The pointer went up at a screen point; handled at the next frame.</summary>
    public void PointerUp(Vector2 screen) => queue.Add(new QueuedPointer(PointerAction.Up, screen));

    /// <summary>
    /// Adds the active canvases to a list the caller owns, bottom first: by sort order, ties in the order
    /// they were added. Draw them in this order; input goes the other way.
    /// </summary>
    public void GetCanvasesInDrawOrder(List<Canvas> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var first = results.Count;
        var all = scene.Canvases;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is { IsActiveAndEnabled: true } canvas)
            {
                results.Add(canvas);
            }
        }

        // Insertion sort: stable, in place, and the list is a handful long.
        for (var i = first + 1; i < results.Count; i++)
        {
            var canvas = results[i];
            var j = i - 1;
            while (j >= first && results[j].SortOrder > canvas.SortOrder)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = canvas;
        }
    }

    /// <summary>
    /// The top-most image that catches the pointer at a screen point, or null. Higher canvases come first,
    /// then later siblings and deeper children; a canvas group that does not block raycasts hides its subtree.
    /// </summary>
    public UiImage? HitTest(Vector2 screen)
    {
        canvases.Clear();
        GetCanvasesInDrawOrder(canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitInSubtree(canvases[i].Transform, screen, isCanvasRoot: true);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void DispatchPending()
    {
        var pointerActive = queue.Count > 0;
        DispatchPointer();
        Focus.Step(scene.Input, pointerActive);
    }

    private void DispatchPointer()
    {
        if (queue.Count == 0)
        {
            return;
        }

        try
        {
            // Handlers may queue more input; it is handled in this same pass.
            for (var i = 0; i < queue.Count; i++)
            {
                var item = queue[i];
                var isPress = item.Action == PointerAction.Down;
                var pointer = new PointerEvent(item.Position)
                {
                    Delta = isPress ? Vector2.Zero : item.Position - lastPosition,
                    PressPosition = isPress || !pressed ? item.Position : pressPosition,
                };
                lastPosition = item.Position;
                switch (item.Action)
                {
                    case PointerAction.Down:
                        Press(pointer);
                        break;
                    case PointerAction.Move:
                        Move(pointer);
                        break;
                    default:
                        Release(pointer, allowClick: true);
                        break;
                }
            }
        }
        finally
        {
            queue.Clear();
        }
    }

    private void Press(PointerEvent pointer)
    {
        if (pressed)
        {
            // A press without the release before it ends the old gesture first, without a click.
            Release(pointer, allowClick: false);
        }

        pressed = true;
        pressPosition = pointer.Position;
        var target = InteractableTargetAt(pointer.Position);
        UpdateHover(target, pointer);
        FindHandlers(target, dragHandlers);
        pressHandler = FindHandler<IPointerPressHandler>(target);
        clickHandler = FindHandler<IPointerClickHandler>(target);
        if (IsLive(pressHandler))
        {
            pressHandler!.OnPointerDown(pointer);
        }

        for (var i = 0; i < dragHandlers.Count; i++)
        {
            if (IsLive(dragHandlers[i]))
            {
                dragHandlers[i].OnBeginDrag(pointer);
            }
        }
    }

    private void Move(PointerEvent pointer)
    {
        UpdateHover(InteractableTargetAt(pointer.Position), pointer);
        if (!pressed)
        {
            return;
        }

        DropClickPastThreshold(pointer);
        for (var i = 0; i < dragHandlers.Count; i++)
        {
            if (IsLive(dragHandlers[i]))
            {
                dragHandlers[i].OnDrag(pointer);
            }
        }
    }

    private void Release(PointerEvent pointer, bool allowClick)
    {
        if (!pressed)
        {
            Move(pointer);
            return;
        }

        // The release may carry the pointer past the threshold on its own.
        DropClickPastThreshold(pointer);
        var target = InteractableTargetAt(pointer.Position);
        UpdateHover(target, pointer);
        var press = pressHandler;
        var click = clickHandler;
        endingDrags.Clear();
        endingDrags.AddRange(dragHandlers);
        pressed = false;
        dragHandlers.Clear();
        pressHandler = null;
        clickHandler = null;
        if (IsLive(press))
        {
            press!.OnPointerUp(pointer);
        }

        for (var i = 0; i < endingDrags.Count; i++)
        {
            if (IsLive(endingDrags[i]))
            {
                endingDrags[i].OnEndDrag(pointer);
            }
        }

        endingDrags.Clear();
        if (allowClick && IsLive(click) && FindHandler<IPointerClickHandler>(target) == click)
        {
            click!.OnPointerClick(pointer);
        }
    }

    private void DropClickPastThreshold(PointerEvent pointer)
    {
        if (clickHandler != null && dragHandlers.Count > 0 && !SameObject(clickHandler, dragHandlers[0])
            && Vector2.Distance(pointer.Position, pressPosition) > DragThreshold)
        {
            clickHandler = null;
        }
    }

    private void UpdateHover(GameObject? target, PointerEvent pointer)
    {
        var handler = FindHandler<IPointerHoverHandler>(target);
        if (handler == hoverHandler)
        {
            return;
        }

        var previous = hoverHandler;
        hoverHandler = handler;
        if (IsLive(previous))
        {
            previous!.OnPointerExit(pointer);
        }

        if (IsLive(handler))
        {
            handler!.OnPointerEnter(pointer);
        }
    }

    private GameObject? InteractableTargetAt(Vector2 screen)
    {
        var hit = HitTest(screen);
        return hit != null && CanvasGroup.IsInteractable(hit.GameObject) && CanvasGroup.HasArrived(hit.GameObject) ? hit.GameObject : null;
    }

    // The first enabled handler on the object or its parents: a child's own handler wins over its parent's.
    private static T? FindHandler<T>(GameObject? target)
        where T : class
    {
        for (var t = target?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    // Every enabled handler on the first object, from the target up, that has one: components on one object share a gesture.
    private static void FindHandlers<T>(GameObject? target, List<T> results)
        where T : class
    {
        results.Clear();
        for (var t = target?.Transform; t != null && results.Count == 0; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    results.Add(handler);
                }
            }
        }
    }

    private static bool SameObject(object a, object b) => a is Component first && b is Component second && first.GameObject == second.GameObject;

    // A handler switched off or destroyed since it was found gets nothing more.
    private static bool IsLive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    private static UiImage? HitInSubtree(Transform node, Vector2 screen, bool isCanvasRoot)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf || !gameObject.IsAlive)
        {
            return null;
        }

        // One look through the object's components finds all four kinds the test needs.
        Canvas? canvas = null;
        CanvasGroup? group = null;
        UiImage? image = null;
        UiRect? rect = null;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyRequested)
            {
                continue;
            }

            switch (component)
            {
                case Canvas c:
                    canvas ??= c;
                    break;
                case CanvasGroup g:
                    group ??= g;
                    break;
                case UiImage m:
                    image ??= m;
                    break;
                case UiRect r:
                    rect ??= r;
                    break;
            }
        }

        // An enabled nested canvas is a root of its own, tested in its own sort order.
        if (!isCanvasRoot && canvas is { Enabled: true })
        {
            return null;
        }

        if (group is { Enabled: true, BlocksRaycasts: false })
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitInSubtree(node.GetChild(i), screen, isCanvasRoot: false);
            if (hit != null)
            {
                return hit;
            }
        }

        return image is { Enabled: true, RaycastTarget: true } && rect != null && rect.Contains(screen) ? image : null;
    }

    private readonly record struct QueuedPointer(PointerAction Action, Vector2 Position);
}
