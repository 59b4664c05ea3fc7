using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>
/// Turns a horizontal scroll view into a carousel of equal pages: a drag that ends between pages snaps to
/// one, a fast flick turns the page, pages may wrap around, and a timer task can turn them one by one.
/// It sits on the scroll view's object with a canvas group; the content carries the grid whose cell is the page.
/// </summary>
public sealed class ScrollSnap : Component, IDragHandler
{
    /// <summary>The name of the automatic page-turn task.</summary>
    public const string AutoMoveTaskName = "StartAnimAutoMove";

    // How close the container must come to its target for the snap to count as ended.
    private const float SnapTolerance = 0.001f;

    public int startPage;
    public bool loopPages;
    public float snapDurationMs = 200f;
    public float pageChangeThreshold = 5f;
    public float flickSpeedThreshold = 1f;
    public float autoAdvanceDelay = 5f;

    public int currentPage;
    public int unwrappedPage;
    public ScrollView? scrollView;
    public CanvasGroup? raycastGroup;
    public UiRect? pageContainer;
    public Vector2 pageSize;
    public bool flickDetected;
    public bool isSnapping;
    public float snapStartTime;
    public Vector2 snapFrom;
    public Vector2 snapTo;
    public bool autoAdvance;

    private GridLayout? grid;

    /// <summary>Raised when a snap movement ends.</summary>
    public event Action? onSnapFinished;

    /// <summary>Raised with <see cref="currentPage"/> whenever a page is chosen.</summary>
    public event Action<int>? onPageChosen;

    /// <summary>The active pages directly under the container; hidden ones do not count.</summary>
    public int PageCount()
    {
        if (pageContainer == null)
        {
            return 0;
        }

        var container = pageContainer.Transform;
        var count = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<LayoutElement>() != null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The last page the view can start at: the page count less the whole pages the view shows at once.</summary>
    public int LastPage()
    {
        var inView = scrollView == null || pageSize.X <= 0f ? 0 : (int)MathF.Floor(scrollView.ViewWidth / pageSize.X);
        return PageCount() - inView;
    }

    /// <summary>Chooses a page and snaps to it; without wrapping the page is kept between the first and the last.</summary>
    public void GoToPage(int page)
    {
        var last = LastPage();
        if (loopPages && last > 0)
        {
            ChoosePage(page);

            // Once per snap, however many pages are chosen before it ends.
            onSnapFinished -= WrapEdgePage;
            onSnapFinished += WrapEdgePage;
        }
        else
        {
            ChoosePage(Math.Clamp(page, 0, Math.Max(last, 0)));
        }

        onPageChosen?.Invoke(currentPage);
        BeginSnap();
    }

    /// <summary>Shows a page at once, without a movement; a page out of range only places the container on the current one.</summary>
    public void JumpToPage(int page)
    {
        if (page >= 0 && page <= LastPage())
        {
            ChoosePage(page);
        }

        onPageChosen?.Invoke(currentPage);
        SetContainerX(PagePosition(currentPage).X);
    }

    /// <summary>Back to the start page at once, with the container fitted to the pages.</summary>
    public void ResetToStartPage()
    {
        currentPage = unwrappedPage = startPage;
        SetContainerX(startPage * -pageSize.X);
        FitContainer(PageCount());
    }

    /// <summary>Turns on the automatic page turn; the first turn comes at once. The argument is not used.</summary>
    public void StartAutoAdvance(bool enable)
    {
        autoAdvance = true;
        StartTask(AnimAutoMove(), AutoMoveTaskName);
    }

    /// <summary>Turns off the automatic page turn, stopping every task of it.</summary>
    public void StopAutoAdvance()
    {
        autoAdvance = false;
        StopTask(AutoMoveTaskName);
    }

    /// <summary>Adds a page after the last one, keeping its own local placement.</summary>
    public void AppendPage(LayoutElement page)
    {
        ArgumentNullException.ThrowIfNull(page);
        if (pageContainer == null)
        {
            return;
        }

        page.Transform.SetParent(pageContainer.Transform, worldPositionStays: false);
        FitContainer(PageCount());
        grid?.Arrange();
    }

    /// <summary>Destroys the last page; the container shrinks by one page at once.</summary>
    public void RemoveLastPage()
    {
        if (LastLayoutElement() is not { } last)
        {
            return;
        }

        // Counted with the page still there: the view loses one page from what it had.
        var pages = PageCount();
        var lastPage = LastPage();
        Scene.Destroy(last.GameObject);
        FitContainer(pages - 1);
        if (currentPage == lastPage)
        {
            currentPage--;
        }
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer)
    {
        var speed = MathF.Abs(pointer.Delta.X / (Scene.Clock.DeltaTime * 1000f));
        if (speed > flickSpeedThreshold && float.IsFinite(speed))
        {
            flickDetected = true;
        }
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (!ShouldTurnPage())
        {
            BeginSnap();
            return;
        }

        var pages = PagesToTurn();
        var fingerMovedLeft = pointer.PressPosition.X - pointer.Position.X > 0f;
        GoToPage(fingerMovedLeft ? currentPage + pages : currentPage - pages);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        currentPage = unwrappedPage = startPage;
        scrollView = GetComponent<ScrollView>() ?? throw new InvalidOperationException($"The carousel on '{GameObject.Name}' needs a scroll view on its object.");
        raycastGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"The carousel on '{GameObject.Name}' needs a canvas group on its object.");
        pageContainer = scrollView.Content ?? throw new InvalidOperationException($"The scroll view of '{GameObject.Name}' has no content.");
        grid = pageContainer.GetComponent<GridLayout>() ?? throw new InvalidOperationException($"The content of '{GameObject.Name}' needs a grid layout.");
        pageSize = grid.CellSize;
        SetContainerX(-pageSize.X * currentPage);
        var pages = PageCount();
        FitContainer(pages);
        if (startPage < pages)
        {
            JumpToPage(startPage);
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (!isSnapping || pageContainer == null)
        {
            return;
        }

        var t = snapDurationMs > 0f ? Math.Clamp((Scene.Clock.Time - snapStartTime) * 1000f / snapDurationMs, 0f, 1f) : 1f;
        var x = snapFrom.X + (t * (snapTo.X - snapFrom.X));
        SetContainerX(x);
        if (MathF.Abs(x - snapTo.X) < SnapTolerance)
        {
            isSnapping = false;
            if (raycastGroup != null)
            {
                raycastGroup.BlocksRaycasts = true;
            }

            onSnapFinished?.Invoke();
            onSnapFinished -= WrapEdgePage;
        }
    }

    private void ChoosePage(int page)
    {
        unwrappedPage += page - currentPage;
        currentPage = page;
    }

    private void BeginSnap()
    {
        if (pageContainer == null)
        {
            return;
        }

        snapFrom = pageContainer.AnchoredPosition;
        snapTo = PagePosition(currentPage);
        snapStartTime = Scene.Clock.Time;
        if (raycastGroup != null)
        {
            raycastGroup.BlocksRaycasts = false;
        }

        isSnapping = true;
    }

    // A flick turns the page whatever the distance; otherwise the drag must cover enough of a page.
    private bool ShouldTurnPage()
    {
        if (flickDetected)
        {
            flickDetected = false;
            return true;
        }

        return DragDistanceInPages() * 100f > pageChangeThreshold;
    }

    private int PagesToTurn()
    {
        var distance = DragDistanceInPages();
        var whole = MathF.Floor(distance);
        if (whole == 0f)
        {
            return 1;
        }

        return (distance - whole) * 100f > pageChangeThreshold ? (int)whole + 1 : (int)whole;
    }

    private float DragDistanceInPages()
    {
        if (pageContainer == null || pageSize.X <= 0f)
        {
            return 0f;
        }

        return MathF.Abs((pageContainer.AnchoredPosition.X + (pageSize.X * currentPage)) / pageSize.X);
    }

    // Moves a page from one end to the other so the view never reaches an end; the container moves with it, so nothing jumps on screen.
    private void WrapEdgePage()
    {
        if (pageContainer == null)
        {
            return;
        }

        if (currentPage <= 0)
        {
            if (LastLayoutElement() is { } last)
            {
                last.Transform.SetAsFirstSibling();
                currentPage++;
                SetContainerX(pageContainer.AnchoredPosition.X - pageSize.X);
            }
        }
        else if (currentPage >= LastPage())
        {
            if (FirstLayoutElement() is { } first)
            {
                first.Transform.SetAsLastSibling();
                currentPage--;
                SetContainerX(pageContainer.AnchoredPosition.X + pageSize.X);
            }
        }

        grid?.Arrange();
    }

    private IEnumerator<Wait?> AnimAutoMove()
    {
        var maxPage = LastPage();
        while (true)
        {
            // A page held under the finger is not pulled away: the turn that falls during a drag is skipped.
            if (scrollView is not { IsDragging: true })
            {
                GoToPage(unwrappedPage < maxPage ? currentPage + 1 : 0);
            }

            yield return Wait.Seconds(autoAdvanceDelay);
            if (!autoAdvance)
            {
                yield break;
            }
        }
    }

    private Vector2 PagePosition(int page) => new(page * -pageSize.X, pageContainer?.AnchoredPosition.Y ?? 0f);

    private void FitContainer(int count)
    {
        if (pageContainer != null)
        {
            pageContainer.SizeDelta = new Vector2(pageSize.X * count, pageContainer.SizeDelta.Y);
        }
    }

    private void SetContainerX(float x)
    {
        if (pageContainer != null)
        {
            pageContainer.AnchoredPosition = new Vector2(x, pageContainer.AnchoredPosition.Y);
        }
    }

    private LayoutElement? FirstLayoutElement()
    {
        if (pageContainer == null)
        {
            return null;
        }

        var container = pageContainer.Transform;
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i).GameObject.GetComponent<LayoutElement>() is { } page)
            {
                return page;
            }
        }

        return null;
    }

    private LayoutElement? LastLayoutElement()
    {
        if (pageContainer == null)
        {
            return null;
        }

        var container = pageContainer.Transform;
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            if (container.GetChild(i).GameObject.GetComponent<LayoutElement>() is { } page && page.GameObject.IsAlive)
            {
                return page;
            }
        }

        return null;
    }
}
