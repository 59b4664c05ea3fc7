using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Game.Resume;

/// <summary>
/// Keeps an offline game across closing the window. At close the game under way is stored beside the
/// settings; at the next start the menu offers to continue it. The stored run is removed as soon as a game
/// is set up, continued or new, so a run is played on once and a finished game never comes back. Online
/// games are never stored: the platform charges a game when it starts and counts it when it ends.
/// </summary>
public sealed class RunKeeper : Component
{
    public static RunKeeper? Instance;

    /// <summary>The menu's button that continues the stored run; shown only while one is offered.</summary>
    public GameObject? continueButton;

    /// <summary>The field a stored potion must lie in.</summary>
    public FieldBounds? field;

    /// <summary>The game a stored run is continued in.</summary>
    public ZuvoMergeGameManager? manager;

    /// <summary>The dropper and board a run is taken from and put back into.</summary>
    public ElementHolder? holder;

    private RunFile? file;
    private StoredRun? offered;

    /// <summary>The run the menu offers to continue, if any.</summary>
    public StoredRun? OfferedRun => offered;

    /// <summary>Where runs are stored; null when the settings live in memory only, and then nothing is stored.</summary>
    public string? FilePath => file?.FilePath;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (manager != null)
        {
            manager.onGameSetup += OnGameSetup;
        }

        if (Scene.Settings.FilePath is { } settingsPath)
        {
            file = RunFile.Beside(settingsPath);
            offered = holder is { } dropper && field != null ? ReadStoredRun(file, RunLimits.Of(dropper, field)) : null;
        }

        ShowContinue();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (manager != null)
        {
            manager.onGameSetup -= OnGameSetup;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void Update() => ShowContinue();

    /// <summary>Continues the offered run where it stopped; nothing when none is offered or the player is online.</summary>
    public void Continue()
    {
        if (offered is not { } run || manager is not { playerOffline: true } game || holder is not { } dropper)
        {
            return;
        }

        game.ContinueGame(() => RunRestorer.Restore(run, game, dropper));
    }

    /// <summary>
    /// Stores the offline game under way, running or paused, when the window closes; true when it was written.
    /// Nothing is stored in the menu, online, before the first potion or once the game is over.
    /// </summary>
    public bool StoreOnClose()
    {
        var paused = manager?.screens?.IsPauseOpen == true;
        var underWay = manager != null && (manager.InGame || (manager.Paused && paused));
        if (file == null || manager is not { playerOffline: true } || holder == null || manager.GameOver || !underWay || holder.queue.Count == 0)
        {
            return false;
        }

        try
        {
            file.Write(RunCapture.Take(manager, holder, Scene.Random, paused));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Warn($"The game could not be kept for later at {file.FilePath}: {e.Message}");
            return false;
        }
    }

    private StoredRun? ReadStoredRun(RunFile runFile, RunLimits limits)
    {
        try
        {
            runFile.RemoveLeftovers();
            var run = runFile.Read(limits, out var setAside);
            if (setAside != null)
            {
                Scene.Log.Warn($"The stored game was not offered: {setAside}");
            }

            return run;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Warn($"The stored game at {runFile.FilePath} could not be read: {e.Message}");
            return null;
        }
    }

    // A game set up, new or continued, takes the stored run's place: it is removed at once.
    private void OnGameSetup()
    {
        offered = null;
        ShowContinue();
        if (file == null)
        {
            return;
        }

        try
        {
            file.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Warn($"The stored game at {file.FilePath} could not be removed: {e.Message}");
        }
    }

    private void ShowContinue()
    {
        var show = offered != null && manager is { playerOffline: true };
        if (continueButton != null && continueButton.ActiveSelf != show)
        {
            continueButton.SetActive(show);
        }
    }
}
