using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Effects;

/// <summary>
/// The power-up button of the game screen: for a rewarded video, the plain potion in the dropper takes the
/// special effect of its kind. Usable once per potion; it comes back with the next plain one. A reward
/// waits until the game has the focus again, so it lands when the player is back from the video.
/// </summary>
public sealed class EmpowerButton : Component
{
    public UiButton? button;

    /// <summary>The dropper whose held potion the power-up changes.</summary>
    public ElementHolder? holder;

    /// <summary>The rewarded video that pays for the power-up.</summary>
    public IBonusVideo? video;

    /// <summary>The video paid; the power-up is applied on the next frame with focus.</summary>
    public bool hasViewedAds;

    private Action? handleOnPress;
    private Action? handleNewElement;
    private Action? rewardGranted;

    /// <inheritdoc/>
    protected override void Awake()
    {
        handleOnPress = HandleOnPress;
        handleNewElement = HandleNewElement;
        rewardGranted = () => hasViewedAds = true;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        button = GetComponent<UiButton>();
        if (button != null)
        {
            button.OnClick += handleOnPress;
        }

        if (holder != null)
        {
            holder.onNewElement += handleNewElement;

            // The game screen may come up with a potion already in the dropper, as when a stored game continues.
            HandleNewElement();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (button != null)
        {
            button.OnClick -= handleOnPress;
        }

        if (holder != null)
        {
            holder.onNewElement -= handleNewElement;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!hasViewedAds || video?.HasFocus == false)
        {
            return;
        }

        hasViewedAds = false;
        holder?.RefreshHeldEffect();
        SetInteractable(false);
        Scene.Events.Raise(new PowerUpTaken());
    }

    /// <summary>A potion entered the dropper: the button is on when it is plain.</summary>
    public void HandleNewElement() => SetInteractable(holder?.IsHeldElementPlain() == true);

    /// <summary>The button was pressed: a video is offered for the plain potion in the dropper.</summary>
    public void HandleOnPress()
    {
        if (holder?.IsHeldElementPlain() != true)
        {
            return;
        }

        video?.ShowForBonus(rewardGranted!);
    }

    private void SetInteractable(bool interactable)
    {
        if (button != null)
        {
            button.Interactable = interactable;
        }
    }
}
