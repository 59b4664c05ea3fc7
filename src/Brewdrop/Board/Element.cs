using System.Numerics;
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Board;

/// <summary>
/// A potion on the field: a body of one kind carrying one effect. It pops in, shrinks away, makes faces,
/// blinks, and hands every contact with another element to the effect that decides the merge.
/// </summary>
public sealed class Element : ExtendedBehaviour, ISlotted
{
    public static int elementCounter;

    public int elementId;
    public ElementData elementData = null!;
    public bool isFalling = true;
    public bool isShrinking;
    public float scaleDuration = 0.5f;
    public Vector2 lastVelocity;
    public List<Sprite> faceSprites = [];
    public SpriteRenderer? bodyRenderer;
    public Rigidbody2D body = null!;
    public List<Collider> colliders = [];
    public SpriteRenderer? effectRenderer;
    public List<GameObject> effectVisuals = [];
    public SpriteRenderer? faceRenderer;
    public List<GameObject> eyes = [];
    public EffectType effectType;
    public EffectData? effectData;
    public IMergeRule? specialEffect;

    /// <summary>The dropper that made this element and keeps the board list it joins.</summary>
    public ElementHolder? holder;
    public bool isFirstContact = true;
    public Tween? appearTween;
    public Tween? faceResetCall;
    public Tween? blinkCall;

    private const float BlinkSeconds = 0.3f;
    private const float BlinkWaitMin = 5f;
    private const float BlinkWaitMax = 9f;

    private TimerTask? blinkLoop;
    private Action? openEyes;
    private Action? resetFace;

    /// <summary>Raised at the body's first contact; the holder listens to it.</summary>
    public event Action<Element>? onFirstContact;

    // Its place in the scene's roster of enabled elements; −1 while not enabled.
    private int rosterSlot = -1;

    int ISlotted.Slot
    {
        get => rosterSlot;
        set => rosterSlot = value;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        colliders.Clear();
        GameObject.GetComponents(colliders);
        body ??= GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"Element '{GameObject.Name}' has no body.");
        openEyes = OpenEyes;
        resetFace = ResetFace;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        ElementRoster.Join(this);
        blinkLoop ??= StartTask(BlinkLoop(BlinkWaitMin, BlinkWaitMax), nameof(BlinkLoop));
    }

    /// <inheritdoc/>
    protected override void OnDisable() => ElementRoster.Leave(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => holder?.NoteElementDestroyed();

    /// <summary>Sets the element up as a fresh element of a kind carrying an effect.</summary>
    public void Setup(ElementData kind, EffectType effect)
    {
        elementId = elementCounter;
        elementCounter++;
        isFalling = true;
        elementData = kind;
        SetEffect(effect);
        Transform.UniformScale = kind.previewSize;
        body.Mass = kind.mass;
    }

    /// <summary>Gives the element a new effect, replacing its effect component.</summary>
    public void SetEffect(EffectType effect)
    {
        effectType = effect;
        var record = FindEffectRecord(effect);
        if (record == null)
        {
            Scene.Log.Error($"No effect record for {effect}; element {elementId} keeps its previous effect.");
            return;
        }

        effectData = record;
        if (specialEffect is Component previous)
        {
            Scene.Destroy(previous);
        }

        specialEffect = holder?.addEffect?.Invoke(GameObject, effect);
        if (effect != EffectType.DefaultMerge)
        {
            if (effectRenderer != null)
            {
                effectRenderer.Sprite = record.sprite;
                effectRenderer.Color = record.color;
            }

            foreach (var visual in effectVisuals)
            {
                visual.SetActive(true);
            }
        }
    }

    /// <summary>Makes the element appear at a place: it grows from nothing to its kind's size.</summary>
    public void PopIn(Vector2 position, float rotation)
    {
        Transform.LocalScale = Vector2.Zero;
        Transform.Position = position;
        Transform.Rotation = rotation;
        appearTween = Transform.TweenScale(elementData.size, scaleDuration).SetEase(Ease.OutBack);
    }

    /// <summary>Takes the element out of play; it is destroyed when the shrink ends.</summary>
    public void Shrink(float? duration = null)
    {
        StopTask(blinkLoop);
        appearTween?.Kill();
        faceResetCall?.Kill();
        blinkCall?.Kill();
        isShrinking = true;
        foreach (var collider in colliders)
        {
            collider.Enabled = false;
        }

        body.Simulated = false;
        Transform.TweenScale(0f, duration ?? scaleDuration).SetEase(Ease.InSine).OnComplete(RemoveFromBoard);
    }

    /// <summary>Leaves the holder's board list and destroys the element.</summary>
    public void RemoveFromBoard()
    {
        holder?.boardElements.Remove(this);
        Scene.Destroy(GameObject);
    }

    /// <summary>Shows a face; with a duration above 0 the face returns to idle after that many real seconds.</summary>
    public void SetFace(ElementFace face, float duration)
    {
        if (faceSprites.Count == 0)
        {
            return;
        }

        if (faceRenderer != null)
        {
            faceRenderer.Sprite = faceSprites[(int)face];
        }

        if (duration > 0f)
        {
            faceResetCall = Scene.Tweens.DelayedCall(duration, resetFace!).SetUnscaled().SetLink(GameObject);
        }
    }

    /// <summary>Back to the idle face at once.</summary>
    public void ResetFace() => SetFace(ElementFace.Idle, 0f);

    /// <summary>The kind's tier in the holder's list, or −1.</summary>
    public int GetKindIndex() => holder?.IndexOfKind(elementData) ?? -1;

    /// <summary>Closes the eyes; with a duration above 0 they reopen after that many real seconds.</summary>
    public void Blink(float duration)
    {
        if (eyes.Count == 0)
        {
            return;
        }

        foreach (var eye in eyes)
        {
            eye.SetActive(false);
        }

        if (duration > 0f)
        {
            // One delayed call per element, replayed at every blink, so blinking allocates nothing.
            if (blinkCall == null || blinkCall.Duration != duration)
            {
                blinkCall = Scene.Tweens.DelayedCall(duration, openEyes!).SetUnscaled().SetLink(GameObject);
            }
            else
            {
                blinkCall.Restart();
            }
        }
    }

    /// <summary>Opens the eyes.</summary>
    public void OpenEyes()
    {
        foreach (var eye in eyes)
        {
            eye.SetActive(true);
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate() =>

        // A body asleep since the step stands still; it is not asked.
        lastVelocity = body.RestedThroughLastStep ? Vector2.Zero : body.Velocity;

    /// <inheritdoc/>
    protected override void OnContactBegin(in Contact contact)
    {
        if (isShrinking)
        {
            return;
        }

        if (isFirstContact)
        {
            isFalling = false;
            onFirstContact?.Invoke(this);
        }

        var other = contact.OtherBody?.GameObject.GetComponent<Element>();
        if (other != null)
        {
            if (other.isShrinking)
            {
                return;
            }

            if (isFirstContact)
            {
                holder?.sounds?.PlayKnock();
            }

            if (other.effectType != EffectType.DefaultMerge)
            {
                other.specialEffect?.Merge(contact, other, this);
            }
            else
            {
                specialEffect?.Merge(contact, this, other);
            }
        }

        isFirstContact = false;
    }

    private IEnumerator<Wait?> BlinkLoop(float minSeconds, float maxSeconds)
    {
        var wait = Wait.Seconds(0f);
        while (true)
        {
            wait.Duration = Scene.Random.Range(minSeconds, maxSeconds);
            yield return wait;
            Blink(BlinkSeconds);
        }
    }

    private EffectData? FindEffectRecord(EffectType effect)
    {
        var records = holder?.effects;
        if (records == null)
        {
            return null;
        }

        foreach (var record in records)
        {
            if (record.effectType == effect)
            {
                return record;
            }
        }

        return null;
    }
}
