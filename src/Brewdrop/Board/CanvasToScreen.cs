using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Board;

/// <summary>Pins the world-space preview slot to a frame laid out on the UI canvas, whatever the screen's shape.</summary>
public sealed class CanvasToScreen : Component
{
    public Camera? worldCamera;
    public UiRect? uiFrame;
    public UiImage? frameImage;
    public GameObject? slotVisual;
    public Transform? slotTransform;

    private const float InUseFrameAlpha = 0.05f;

    /// <inheritdoc/>
    protected override void Start()
    {
        frameImage = uiFrame?.GetComponent<UiImage>();
        if (frameImage != null)
        {
            frameImage.Color = Color.White;
        }

        slotVisual?.SetActive(false);
    }

    /// <summary>Shows the slot, fades the frame almost out and moves the slot onto the frame.</summary>
    public void ShowPreviewSlot()
    {
        slotVisual?.SetActive(true);
        if (frameImage != null)
        {
            frameImage.Color = Color.White.WithAlpha(InUseFrameAlpha);
        }

        if (worldCamera != null && uiFrame != null)
        {
            Transform.Position = worldCamera.ScreenToWorld(uiFrame.ScreenPivot);
        }
    }

    /// <summary>Destroys the previewed element and shows the bare frame again.</summary>
    public void ClearPreviewSlot()
    {
        if (slotTransform != null)
        {
            for (var i = slotTransform.ChildCount - 1; i >= 0; i--)
            {
                Scene.Destroy(slotTransform.GetChild(i).GameObject);
            }
        }

        if (frameImage != null)
        {
            frameImage.Color = Color.White;
        }

        slotVisual?.SetActive(false);
    }
}
