using Brewdrop.Engine.Core;

namespace Brewdrop.Ui;

/// <summary>A tutorial of pages shown one at a time inside a panel; every opening starts at the first page.</summary>
public sealed class TutorialBehavior : Component
{
    public GameObject[] allTutorialParts = [];
    public GameObject? tutorialPanel;
    public int idCurrentTutorial;

    /// <summary>Raised when the open panel is closed, by its close button or past its last page.</summary>
    public event Action? Closed;

    /// <summary>Shows the panel at its first page.</summary>
    public void InitTutorial()
    {
        idCurrentTutorial = 0;
        foreach (var page in allTutorialParts)
        {
            page.SetActive(false);
        }

        allTutorialParts[0].SetActive(true);
        tutorialPanel?.SetActive(true);
    }

    /// <summary>Goes on to the next page, or closes the tutorial after the last one.</summary>
    public void NextTutorial()
    {
        idCurrentTutorial++;
        if (idCurrentTutorial >= allTutorialParts.Length)
        {
            CloseTutorial();
            return;
        }

        allTutorialParts[idCurrentTutorial - 1].SetActive(false);
        allTutorialParts[idCurrentTutorial].SetActive(true);
    }

    /// <summary>Hides the panel; the page on screen stays as it is inside it.</summary>
    public void CloseTutorial()
    {
        if (tutorialPanel is not { ActiveSelf: true })
        {
            return;
        }

        tutorialPanel.SetActive(false);
        Closed?.Invoke();
    }
}
