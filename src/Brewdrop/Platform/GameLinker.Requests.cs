using Brewdrop.Common;
using Brewdrop.Engine.Timing;
using Brewdrop.Platform.Api;
using Brewdrop.Platform.Consent;

namespace Brewdrop.Platform;

/// <summary>The platform's answers about scores and replays: the replay token and the end-of-game report.</summary>
public sealed partial class GameLinker
{
    /// <summary>Seconds between a press of the retry button and the new attempt.</summary>
    public const float RetryDelaySeconds = 2f;

    /// <summary>Characters of a logged answer; the rest is cut.</summary>
    public const int LoggedAnswerCharacters = 1000;

    /// <summary>What tells the whole game whether something can be reached; the deployment's "off" forces it off.</summary>
    public NetworkReachability networkReachability = new();

    private MainThreadDispatcher? dispatcher;

    /// <summary>What the platform's requests and the pictures it names go through, with deadlines on <see cref="RealClock"/>.</summary>
    public PlatformHttpClient PlatformClient { get; private set; } = PlatformHttpClient.Shared;

    /// <summary>End-of-game reports of this run whose answer from the platform was read, whatever it said.</summary>
    public int ScoresSent { get; private set; }

    /// <summary>
    /// End-of-game reports of this run that never got a readable answer: the exchange failed or its answer could
    /// not be read, the score failed its check, or the kept score was given up or replaced. Each is logged.
    /// </summary>
    public int ScoresFailed { get; private set; }

    /// <summary>End-of-game reports the platform accepted in this run.</summary>
    public int ScoresAccepted { get; private set; }

    /// <summary>True while a request to the platform waits for its answer.</summary>
    public bool IsWaitingForPlatform => IsCallScheduled(nameof(RequestGameEndScore)) || IsCallScheduled(nameof(RequestReplayToken));

    private MainThreadDispatcher Dispatcher => dispatcher ??= GetComponent<MainThreadDispatcher>() ?? GameObject.AddComponent<MainThreadDispatcher>();

    private bool IsNetworkReachable => networkReachability.IsReachable(apiBaseUrl);

    /// <summary>Asks the platform for a replay token for a player without enough lives.</summary>
    public void AskReplayToken() => StartTask(RequestReplayToken(), nameof(RequestReplayToken));

    /// <summary>The replay video paid out: the next game's report carries the granted token.</summary>
    public void UseReplayToken()
    {
        if (playerInfo != null)
        {
            playerInfo.lastReplayToken = pendingReplayToken;
        }
    }

    /// <summary>Reports the end of a game now, or keeps it and shows the no-internet panel while the network is missing.</summary>
    public void SendGameEndScore(int scorePlayer, float statsPlay, int watchedVideo, int timeSpentOnGame, List<string> challenges)
    {
        // A score still kept from the game before makes way for this one: it is not lost without a word.
        if (pendingEndScore is { } earlier)
        {
            CountFailedScore(earlier.scorePlayer, earlier.timeSpentOnGame, "the next game's report took its place");
        }

        Send(new PendingEndScore
        {
            scorePlayer = scorePlayer,
            watchedVideo = watchedVideo,
            timeSpentOnGame = timeSpentOnGame,
            statsPlay = statsPlay,
            challenges = challenges,
        });
    }

    /// <summary>The retry button: after two seconds, the kept score is sent if it is still kept.</summary>
    public void ReSendRequestGameEndScore()
    {
        if (pendingEndScore == null)
        {
            return;
        }

        Scene.Tweens.Value(0f, 1f, RetryDelaySeconds, static _ => { }).SetUnscaled().SetLink(GameObject).OnComplete(RetryPendingEndScore);
    }

    /// <summary>Sends the kept score again; nothing when it was sent or dropped meanwhile.</summary>
    public void RetryPendingEndScore()
    {
        if (pendingEndScore is { } kept)
        {
            Send(kept);
        }
    }

    /// <summary>The give-up button: the kept score is dropped and the result shows no gains.</summary>
    public void GiveUpRequestGameEndScore()
    {
        if (pendingEndScore is { } kept)
        {
            CountFailedScore(kept.scorePlayer, kept.timeSpentOnGame, "it was given up");
        }

        var player = playerInfo ?? new PlayerInfo();
        platform?.ShowGameGains(0, player.playerZantik, false, 0, 0, false);
        platform?.UpdatePlayerLife(player.playerLife, false);
        pendingEndScore = null;
    }

    /// <summary>The score the end-of-game statistic must match: score × multiplier ÷ divisor, truncated; 0 without a divisor.</summary>
    public static long ScoreCheck(int scorePlayer, int multiplier, int divisor) =>
        divisor == 0 ? 0 : (long)scorePlayer * multiplier / divisor;

    private void Send(PendingEndScore report)
    {
        if (playOffline || IsNetworkReachable)
        {
            pendingEndScore = null;
            StartTask(RequestGameEndScore(report.scorePlayer, report.statsPlay, report.watchedVideo, report.timeSpentOnGame, report.challenges), nameof(RequestGameEndScore));
            return;
        }

        pendingEndScore = report;
        ShowPanel(noInternetPanel);
    }

    private IEnumerator<Wait?> RequestReplayToken()
    {
        var manager = platform;
        var player = playerInfo;
        if (playOffline || player == null || !IsNetworkReachable)
        {
            manager?.SetReplayAvailability(false, -1);
            yield break;
        }

        var body = PlatformJson.Serialize(
            new ReplayTokenRequest { MyUserId = player.idPlayer, IdGame = player.idGame, Cost = player.costGame },
            PlatformJsonContext.Default.ReplayTokenRequest);
        using var call = Post("getReplayToken", player.tokenAPI, body);
        yield return call.Completion;

        var answer = PlatformJson.ParseOrDefault(call.Result.Text, PlatformJsonContext.Default.ReplayTokenResponse);
        LogFailure("replay token", call.Result);
        switch (answer.Status)
        {
            case "ok":
                pendingReplayToken = answer.ReplayToken;
                manager?.SetReplayAvailability(true, -1);
                busyIndicator?.SetActive(false);
                break;
            case "refused":
                pendingReplayToken = null;
                manager?.SetReplayAvailability(false, answer.SecondsRemaining);
                break;
            default:
                sessionExpiredPanel?.SetActive(true);
                manager?.SetReplayAvailability(false, -1);
                busyIndicator?.SetActive(false);
                break;
        }

        player.lastReplayToken = null;
    }

    private IEnumerator<Wait?> RequestGameEndScore(int scorePlayer, float statsPlay, int watchedVideo, int timeSpentOnGame, List<string> challenges)
    {
        var manager = platform;
        var player = playerInfo;
        if (playOffline || player == null)
        {
            ShowOfflineResult();
            yield break;
        }

        // The statistic was worked out by the game with its own pair and kept as a float; a score that does not
        // match it was tampered with. The check goes through the same float, so a large honest score still matches.
        if (Math.Truncate((float)ScoreCheck(scorePlayer, scoreCheckMultiplier, scoreCheckDivisor)) != Math.Truncate(statsPlay))
        {
            CountFailedScore(scorePlayer, timeSpentOnGame, "it does not match its check, so it is not sent");
            ShowOfflineResult();
            ShowPanel(sendErrorPanel);
            yield break;
        }

        var consent = Scene.Settings.GetInt(PrivacyConsentKeys.Consent, 0);
        var request = new EndScoreRequest
        {
            MyUserId = player.idPlayer,
            IdGame = player.idGame,
            AdWatched = watchedVideo,
            Score = scorePlayer,
            ElapsedTime = timeSpentOnGame,
            ReplayToken = player.lastReplayToken ?? "",
            GameRelevantAds = consent == 1,
            Challenges = [.. challenges],
        };
        var logged = new EndScoreRequest
        {
            MyUserId = request.MyUserId,
            IdGame = request.IdGame,
            AdWatched = request.AdWatched,
            Score = request.Score,
            ElapsedTime = request.ElapsedTime,
            ReplayToken = MaskedReplayToken(request.ReplayToken),
            GameRelevantAds = request.GameRelevantAds,
            Challenges = request.Challenges,
        };
        Scene.Log.Info("!!! END SCORE JSON FORM: " + PlatformJson.SerializeToText(logged, PlatformJsonContext.Default.EndScoreRequest));

        using var call = Post("sendScore", player.tokenAPI, PlatformJson.Serialize(request, PlatformJsonContext.Default.EndScoreRequest));
        yield return call.Completion;

        Scene.Log.Info("----- DATA RESPONSE:" + LoggedAnswer(call.Result, player, request.ReplayToken));
        pendingReplayToken = null;
        player.lastReplayToken = null;
        var answer = PlatformJson.TryParse(call.Result.Text, PlatformJsonContext.Default.EndScoreResponse);
        if (answer == null)
        {
            CountFailedScore(scorePlayer, timeSpentOnGame, "the platform's answer " + (call.Result.Failure is { } reason ? "is missing (" + reason + ")" : "cannot be read"));
        }
        else
        {
            ScoresSent++;
            if (!answer.Success)
            {
                Scene.Log.Warn($"The platform refused the score {scorePlayer} ({timeSpentOnGame} s); it is not recorded.");
            }
        }

        if (answer is { Success: true })
        {
            ScoresAccepted++;
            player.playerLife = answer.Life;
            player.playerZantik = answer.Zantik;
            manager?.ShowGameGains(answer.Gain, answer.Zantik, consent == 1, answer.FullReward, answer.XpGained, answer.RevolutBonus);
            manager?.UpdatePlayerLife(answer.Life, false);
            busyIndicator?.SetActive(false);
            if (challenges.Count > 0)
            {
                challengeManager?.ValidChallengesDone(challenges);
            }

            yield break;
        }

        ShowPanel(sendErrorPanel);
        manager?.ShowGameGains(0, 0, false, 0, 0, false);
        manager?.UpdatePlayerLife(-1, true);
        busyIndicator?.SetActive(false);
    }

    // Enough of the token to tell two apart in the log, never enough to use it.
    private static string MaskedReplayToken(string token) =>
        token.Length == 0 ? "" : token[..Math.Min(DiagnosticText.TokenShownCharacters, token.Length / 2)] + "***";

    private void ShowOfflineResult()
    {
        var manager = platform;
        manager?.ShowGameGains(0, 0, true, 0, 0, false);
        if (playerInfo != null)
        {
            playerInfo.playerLife = -1;
        }

        manager?.UpdatePlayerLife(-1, true);
    }

    private PlatformCall<HttpAnswer> Post(string route, string apiToken, byte[] body)
    {
        var url = apiBaseUrl + gameRoute + route;
        return PlatformCall<HttpAnswer>.Start(
            Dispatcher,
            cancellation => PlatformClient.PostJsonAsync(url, apiToken, body, cancellation),
            static fault => HttpAnswer.Failed(fault.GetType().Name));
    }

    private void CountFailedScore(int scorePlayer, int timeSpentOnGame, string why)
    {
        ScoresFailed++;
        Scene.Log.Warn($"The score {scorePlayer} ({timeSpentOnGame} s) did not reach the platform: {why}.");
    }

    private void LogFailure(string what, HttpAnswer answer)
    {
        if (answer.Failure is { } reason)
        {
            Scene.Log.Warn($"The platform's answer to the {what} request is missing: {reason}.");
        }
    }

    // The answer is untrusted text: cut, control characters shown as dots, and any token it echoes masked.
    private static string LoggedAnswer(HttpAnswer answer, PlayerInfo player, string replayToken)
    {
        if (answer.Text is not { } text)
        {
            return " (none: " + answer.Failure + ")";
        }

        var shown = text.Length <= LoggedAnswerCharacters ? text : text[..LoggedAnswerCharacters] + "…";
        foreach (var secret in new[] { player.tokenAPI, replayToken })
        {
            if (secret.Length >= 4)
            {
                shown = shown.Replace(secret, "***", StringComparison.Ordinal);
            }
        }

        return string.Create(shown.Length, shown, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '.' : source[i];
            }
        });
    }
}
