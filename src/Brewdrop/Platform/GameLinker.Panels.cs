using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Platform;

/// <summary>The link's own panels (waiting, update, redirection, no internet, send error, session expired), its busy mark and its diagnostic texts.</summary>
public sealed partial class GameLinker
{
    public GameObject? waitingScreen;
    public CanvasGroup? forceUpdatePanel;
    public CanvasGroup? softUpdatePanel;
    public GameObject? redirectionPanel;
    public CanvasGroup? noInternetPanel;
    public CanvasGroup? sendErrorPanel;
    public GameObject? sessionExpiredPanel;
    public UiText? debugText;
    public GameObject? busyIndicator;
    public UiText? debugTextSecondary;

    /// <summary>The panel that lists what a refused link held: the parent of <see cref="debugText"/>.</summary>
    public GameObject? DiagnosticPanel => debugText?.Transform.Parent?.GameObject;

    // Every panel of the link starts hidden; the launch, the requests and the app links open them.
    private void HidePanels()
    {
        forceUpdatePanel?.GameObject.SetActive(false);
        softUpdatePanel?.GameObject.SetActive(false);
        noInternetPanel?.GameObject.SetActive(false);
        sendErrorPanel?.GameObject.SetActive(false);
        redirectionPanel?.SetActive(false);
        busyIndicator?.SetActive(false);
        sessionExpiredPanel?.SetActive(false);
    }

    private static void ShowPanel(CanvasGroup? panel)
    {
        if (panel != null)
        {
            panel.GameObject.SetActive(true);
            panel.Alpha = 1f;
        }
    }

    private void AppendDebug(string line)
    {
        if (debugText != null)
        {
            debugText.Text += line;
        }
    }

    private void AppendSecondary(string line)
    {
        if (debugTextSecondary != null)
        {
            debugTextSecondary.Text += line;
        }
    }
}
