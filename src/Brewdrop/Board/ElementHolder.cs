using System.Numerics;
using Brewdrop.Common;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Board;

/// <summary>
/// The dropper and the board's bookkeeping: it picks every new element by weighted chance, queues and
/// previews them, holds the current one, drops it on release, and keeps the list of elements on the board.
/// </summary>
public sealed class ElementHolder : ExtendedBehaviour
{
    public static ElementHolder? Instance;

    public Element? previewElement;
    public Element? heldElement;
    public Element? droppedElement;
    public List<ElementData> elementKinds = [];
    public List<ObjectTemplate> elementTemplates = [];
    public int turn;
    public List<(int x, int y)> spawnRangeByTurn = [];
    public List<float> spawnWeights = [];
    public int queueSize = 2;
    public float effectChance = 0.1f;
    public List<EffectType> effectByKind = [];
    public Queue<QueuedElement> queue = new();
    public List<int> spawnCountByKind = [0, 0, 0, 0, 0];
    public float dropCooldown = 2f;
    public float lastDropTime;
    public CanvasToScreen? previewSlot;
    public SpriteRenderer? dropperRenderer;
    public Animator? animator;
    public GameObject? aimGuide;
    public Transform? dropperParent;
    public List<EffectData> effects = [];
    public Vector2 startPosition;
    public List<Element> boardElements = [];

    /// <summary>The parent of every element in play.</summary>
    public Transform? elementsContainer;

    /// <summary>The area above the overflow line, which a revive clears.</summary>
    public ForbiddenZone? forbiddenZone;

    /// <summary>Asked before every drop whether a game runs.</summary>
    public IDropGate? dropGate;

    /// <summary>Plays the drops, knocks and merges.</summary>
    public IBoardSounds? sounds;

    /// <summary>Adds to a new element the effect component that an effect type selects.</summary>
    public Func<GameObject, EffectType, IMergeRule>? addEffect;

    private const int SpawnCounters = 5;
    private const float NextTurnLead = 0.3f;

    private Action<Element>? onElementLanded;
    private Action? nextTurn;
    private Tween? nextTurnCall;

    // An element was destroyed since the board list was last looked through: only then can it hold a dead one.
    private bool elementDestroyed;

    // From the start of dropping (new or restored) until the reset: only then does a black hole's end give the dropper back.
    private bool dropping;

    /// <summary>Raised each time an element enters the dropper.</summary>
    public event Action? onNewElement;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        onElementLanded = OnElementLanded;
        nextTurn = NextTurn;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        startPosition = Transform.Position;
        spawnCountByKind = [.. new int[SpawnCounters]];
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!elementDestroyed)
        {
            return;
        }

        elementDestroyed = false;
        foreach (var element in boardElements)
        {
            if (element.GameObject.IsDestroyed)
            {
                boardElements = boardElements.FindAll(static e => !e.GameObject.IsDestroyed);
                return;
            }
        }
    }

    /// <summary>Told by an element as it is destroyed, so the next frame drops it from the board list.</summary>
    internal void NoteElementDestroyed() => elementDestroyed = true;

    /// <summary>The kind at a tier, or null outside 0..count−1.</summary>
    public ElementData? GetKind(int index) => elementKinds.IsValidIndex(index) ? elementKinds[index] : null;

    /// <summary>The tier of a kind, or −1 when it is not in the list.</summary>
    public int IndexOfKind(ElementData? kind) => kind == null ? -1 : elementKinds.IndexOf(kind);

    /// <summary>True for the highest kind.</summary>
    public bool IsLastKind(ElementData? kind) => IndexOfKind(kind) + 1 == elementKinds.Count;

    /// <summary>Number of kinds.</summary>
    public int KindCount() => elementKinds.Count;

    /// <summary>Picks the kind and effect of the next element.</summary>
    public QueuedElement PickNext()
    {
        var range = spawnRangeByTurn.GetClamped(turn);
        var count = range.y - range.x + 1;
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            sum += spawnWeights[range.x + i];
        }

        var r = Scene.Random.Range(0f, sum);
        var offset = count - 1;
        for (var i = 0; i < count; i++)
        {
            var weight = spawnWeights[range.x + i];
            if (r < weight)
            {
                offset = i;
                break;
            }

            r -= weight;
        }

        var kind = range.x + offset;
        spawnCountByKind[kind]++;
        var roll = Scene.Random.Value();
        var effect = roll < effectChance ? effectByKind.GetClamped(kind) : EffectType.DefaultMerge;
        Log(Common.LogLevel.Debug, string.Format(System.Globalization.CultureInfo.InvariantCulture, "turn {0}; random range {1}-{2}; result: {3}", turn, range.x, range.y, kind));
        turn++;
        return new QueuedElement(kind, effect);
    }

    /// <summary>Creates an element of a kind from its template in the board container; with addToBoard it joins the board list at once.</summary>
    public Element SpawnElement(ElementData kind, EffectType effect, bool addToBoard)
    {
        var index = IndexOfKind(kind);
        if (index < 0)
        {
            throw new ArgumentException($"Kind '{kind}' is not one of the holder's kinds.", nameof(kind));
        }

        var copy = Scene.Instantiate(elementTemplates[index], elementsContainer);
        var element = copy.GetComponent<Element>() ?? throw new InvalidOperationException($"Template '{copy.Name}' has no element.");
        element.holder = this;
        element.Setup(kind, effect);
        if (addToBoard)
        {
            boardElements.Add(element);
        }

        return element;
    }

    /// <summary>Moves the dropper sideways, keeping its height.</summary>
    public void MoveTo(float x) => Transform.Position = new Vector2(x, Transform.Position.Y);

    /// <summary>Fills the queue, then holds one element and previews the next.</summary>
    public void StartDropping()
    {
        dropping = true;
        Enabled = true;
        previewSlot?.ShowPreviewSlot();
        for (var i = 0; i < queueSize; i++)
        {
            queue.Enqueue(PickNext());
        }

        ShowPreview();
        TakeNextIntoDropper();
        ShowPreview();
    }

    /// <summary>Drops the held element, unless disabled, out of a game, empty-handed or still cooling down.</summary>
    public void Drop()
    {
        if (!Enabled || dropGate?.MayDrop != true || heldElement == null || Scene.Clock.Time <= lastDropTime + dropCooldown)
        {
            return;
        }

        var element = heldElement;
        droppedElement = element;
        lastDropTime = Scene.Clock.Time;
        heldElement = null;
        element.Transform.SetParent(elementsContainer);
        foreach (var collider in element.colliders)
        {
            collider.Enabled = true;
        }

        element.body.IsKinematic = false;
        element.SetFace(ElementFace.Dropping, 0f);
        element.onFirstContact += onElementLanded;
        sounds?.PlayDrop();
        aimGuide?.SetActive(false);
        animator?.SetTrigger("drop");
        Scene.Events.Raise(new ElementDropped(element));
        ScheduleNextTurn(dropCooldown - NextTurnLead);
    }

    /// <summary>Seconds before the turn that follows a drop brings the next potion in; 0 when none is pending.</summary>
    public float NextTurnIn() =>
        heldElement == null && nextTurnCall is { IsActive: true }
            ? Math.Clamp(lastDropTime + dropCooldown - NextTurnLead - Scene.Clock.Time, 0f, dropCooldown - NextTurnLead)
            : 0f;

    /// <summary>
    /// Puts back a stored dropper: the held potion (none between a drop and its next turn, which then comes
    /// after the given seconds) and the queue, whose head is previewed.
    /// </summary>
    public void RestoreDropper(QueuedElement? held, IEnumerable<QueuedElement> waiting, float nextTurnIn)
    {
        dropping = true;
        Enabled = true;
        previewSlot?.ShowPreviewSlot();
        queue.Clear();
        if (held is { } holding)
        {
            queue.Enqueue(holding);
            ShowPreview();
            TakeNextIntoDropper();
        }

        foreach (var pick in waiting)
        {
            queue.Enqueue(pick);
        }

        ShowPreview();
        if (held == null)
        {
            aimGuide?.SetActive(false);
            ScheduleNextTurn(nextTurnIn);
        }
    }

    /// <summary>Takes a potion back as the one just dropped: it joins the board when it first touches something.</summary>
    public void TakeBackDropped(Element element)
    {
        ArgumentNullException.ThrowIfNull(element);
        droppedElement = element;
        element.onFirstContact += onElementLanded;
    }

    /// <summary>Brings the previewed element into the dropper and previews a new pick.</summary>
    public void NextTurn()
    {
        queue.Enqueue(PickNext());
        TakeNextIntoDropper();
        ShowPreview();
        animator?.SetTrigger("spawn");
        aimGuide?.SetActive(true);
    }

    /// <summary>Clears the overflow after a revive: the zone's elements and the board's highest element shrink.</summary>
    public void ClearOverflow()
    {
        var zone = forbiddenZone;
        if (zone != null)
        {
            for (var i = zone.zoneElements.Count - 1; i >= 0; i--)
            {
                zone.zoneElements[i].Shrink();
            }
        }

        HighestOnBoard()?.Shrink();
        zone?.ResetZone();
    }

    /// <summary>Stops dropping and clears the board, the queue, the dropper and the preview.</summary>
    public void ResetHolder()
    {
        dropping = false;
        Enabled = false;

        // A turn still pending from the last drop would take from the emptied queue.
        nextTurnCall?.Kill();
        Transform.Position = startPosition;
        turn = 0;
        foreach (var element in boardElements)
        {
            element.Shrink();
        }

        boardElements.Clear();
        queue.Clear();
        if (heldElement != null)
        {
            heldElement.Shrink();
            heldElement = null;
        }

        if (droppedElement != null)
        {
            droppedElement.Shrink();
            droppedElement = null;
        }

        if (dropperParent != null)
        {
            for (var i = dropperParent.ChildCount - 1; i >= 0; i--)
            {
                Scene.Destroy(dropperParent.GetChild(i).GameObject);
            }
        }

        previewSlot?.ClearPreviewSlot();
    }

    /// <summary>Locks the dropper while a black hole runs; a dropper reset meanwhile stays idle when the hole ends.</summary>
    public void SetBlackHoleMode(bool on)
    {
        Enabled = !on && dropping;
        animator?.SetBool("hasBlackHole", on);
    }

    /// <summary>True when an element is held and it carries no special effect.</summary>
    public bool IsHeldElementPlain() => heldElement?.effectData?.effectType == EffectType.DefaultMerge;

    /// <summary>Gives the held element the special effect of its kind.</summary>
    public void RefreshHeldEffect()
    {
        if (heldElement != null && effectByKind.Count > 0)
        {
            heldElement.SetEffect(effectByKind.GetClamped(IndexOfKind(heldElement.elementData)));
        }
    }

    private void ScheduleNextTurn(float delay) => nextTurnCall = Scene.Tweens.DelayedCall(delay, nextTurn!).SetUnscaled().SetLink(GameObject);

    private void ShowPreview()
    {
        var head = queue.Peek();
        var element = SpawnElement(elementKinds[head.kindIndex], head.effectType, false);
        previewElement = element;
        element.Transform.SetParent(previewSlot?.slotTransform);
        element.Transform.LocalPosition = Vector2.Zero;
        element.Transform.LocalRotation = 0f;
        foreach (var collider in element.colliders)
        {
            collider.Enabled = false;
        }

        element.body.IsKinematic = true;
    }

    private void TakeNextIntoDropper()
    {
        queue.Dequeue();
        var element = previewElement!;
        element.Transform.SetParent(dropperParent);
        element.PopIn(Transform.Position, 0f);
        heldElement = element;
        previewElement = null;
        onNewElement?.Invoke();
    }

    private void OnElementLanded(Element element)
    {
        if (!element.isShrinking)
        {
            boardElements.Add(element);
        }

        if (element == droppedElement)
        {
            droppedElement = null;
        }

        element.SetFace(ElementFace.Collision, 1f);
    }

    private Element? HighestOnBoard()
    {
        Element? highest = null;
        var highestIndex = 0;
        foreach (var element in boardElements)
        {
            var index = element.GetKindIndex();
            if (index > highestIndex)
            {
                highest = element;
                highestIndex = index;
            }
        }

        return highest ?? (boardElements.Count > 0 ? boardElements[0] : null);
    }
}
