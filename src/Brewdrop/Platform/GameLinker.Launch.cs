using System.Globalization;
using Brewdrop.Engine.Core;

namespace Brewdrop.Platform;

/// <summary>The launch: each link is checked for an update, read into the player's record, and starts the session.</summary>
public sealed partial class GameLinker
{
    /// <summary>The line that tells how a launch link must look.</summary>
    public const string HintLine = "\n Unknow parameters (tips: kavelgame://?my_user_id=x&token=x&id_game=x&life=x&zantik=x&high_score=x&cost=x) ";

    /// <summary>What a reset diagnostic text starts with.</summary>
    public const string MessageStart = "message: ";

    /// <summary>Removals of trailing control characters at most, whatever the token's length.</summary>
    public const int MaxTrailingRemovals = 100;

    /// <summary>The version this build compares with the platform's newest one.</summary>
    public AppVersion appVersion = AppVersion.Current;

    /// <summary>One activation of a launch link: the link is read and handled; a link that cannot be read handles as one without keys.</summary>
    public void OnLinkActivated(LinkActivation activation)
    {
        AppendDebug("!!DEEPLINK ACTIVATED !!");
        Scene.Clock.TimeScale = 1f;
        if (isLaunched)
        {
            platform?.UnSetPauseMenuOnFocus();
        }

        if (LaunchLink.TryParse(activation.Url, out var query, out var problem))
        {
            HandleLinkQuery(query);
            return;
        }

        HandleLinkQuery(new Dictionary<string, string>());
        AppendSecondary("\n Link not read: " + problem);
        Scene.Log.Warn($"A launch link was refused: {problem}.");
    }

    /// <summary>A launch's query: a running session goes back to the menu, then the update check decides whether it is parsed.</summary>
    public void HandleLinkQuery(Dictionary<string, string> query)
    {
        if (isLaunched)
        {
            if (debugTextSecondary != null)
            {
                debugTextSecondary.Text = MessageStart;
            }

            if (debugText != null)
            {
                debugText.Text = MessageStart;
            }

            busyIndicator?.SetActive(false);
            DiagnosticPanel?.SetActive(false);

            // The new link's own check decides about updates; a panel left by the one before would contradict it.
            forceUpdatePanel?.GameObject.SetActive(false);
            softUpdatePanel?.GameObject.SetActive(false);
            platform?.ResetSession();
        }

        CheckAppUpdate(query);
        isLaunched = true;
    }

    /// <summary>Compares this build with the newest version the link announces; the launch goes on only when no update is needed.</summary>
    public void CheckAppUpdate(Dictionary<string, string> receiveDeepLinkParsed)
    {
        AppendDebug("CHECK UPDATE Received: " + DiagnosticText.Query(receiveDeepLinkParsed));
        var latest = appVersion;
        if (Present(receiveDeepLinkParsed, "latest_version") is { } announced && !AppVersion.TryParse(announced, out latest))
        {
            // A version nobody can compare cannot say the build is current: the link is refused.
            AppendDebug("\n latest_version from URL is not a version: " + DiagnosticText.Cut(announced));
            RefuseLink("its latest_version is not a version");
        }
        else
        {
            var forced = Present(receiveDeepLinkParsed, "update_required") == "true";
            if (appVersion.IsLowerThan(latest))
            {
                AppendDebug(forced ? " -- FORCE UPDATE --" : " -- SOFT UPDATE --");
                ShowPanel(forced ? forceUpdatePanel : softUpdatePanel);
                Scene.Log.Info($"The platform announces version {latest}; this build is {appVersion}: {(forced ? "an update is required" : "an update is offered")}.");
            }
            else
            {
                ParseDeepLink(receiveDeepLinkParsed);
            }
        }

        playerInfo ??= new PlayerInfo();
    }

    /// <summary>Reads the player's record from the query and starts the session; a link that lacks a key or holds a value the platform never sends is refused.</summary>
    public void ParseDeepLink(Dictionary<string, string> query)
    {
        AppendDebug("ON DEEPLINK PARSED Message Received: " + DiagnosticText.Query(query));
        string? refusal = null;
        var idPlayer = ReadNumber(query, "my_user_id", "\n idPlayer from URL: ", -1, 1, ref refusal);
        string? token = null;
        if (query.TryGetValue("token", out var cipherText))
        {
            AppendDebug("\n tokenApi from URL: " + DiagnosticText.MaskToken(cipherText));
            token = ReadToken(cipherText, ref refusal);
        }

        var idGame = ReadNumber(query, "id_game", "\n idGame from URL: ", -1, 1, ref refusal);
        var life = ReadNumber(query, "life", "\n Player Life from URL: ", -1, 0, ref refusal);
        var zantik = ReadNumber(query, "zantik", "\n Player Zantik from URL: ", -1, 0, ref refusal);
        var highScore = ReadNumber(query, "high_score", "\n Player Highscore from URL: ", -1, 0, ref refusal);
        var cost = ReadNumber(query, "cost", "\n Game Cost from URL: ", 1, 0, ref refusal);
        var picture = query.GetValueOrDefault("userthumbnail", "");

        if (refusal != null || token == null || idPlayer == -1 || idGame == -1 || life == -1 || zantik == -1 || highScore == -1)
        {
            RefuseLink(refusal ?? "a required key is missing");
            return;
        }

        playerInfo = new PlayerInfo
        {
            idPlayer = idPlayer,
            idGame = idGame,
            tokenAPI = token,
            playerLife = life,
            playerZantik = zantik,
            playerHighScore = highScore,
            costGame = cost,
            profilImgUrl = picture,
        };
        AppendDebug("\n LAUNCHING GAME");
        DiagnosticPanel?.SetActive(false);
        platform?.SetGameCost(cost);
        AppendDebug("\n PLAYER CONNECTED");
        Scene.Log.Info("A launch link started an online session.");
        StartSession(false, false);
    }

    /// <summary>The token's text without the control characters that end it: the padding's zero bytes, and at most a hundred of them.</summary>
    public static string TrimTrailingControl(string decrypted)
    {
        var length = decrypted.Length;
        for (var removals = 0; removals < MaxTrailingRemovals && removals < decrypted.Length && length > 0; removals++)
        {
            if (decrypted[length - 1] >= 32)
            {
                break;
            }

            length--;
        }

        return decrypted[..length];
    }

    private static string? Present(Dictionary<string, string> query, string key) =>
        query.TryGetValue(key, out var value) && value.Length > 0 && value != "null" ? value : null;

    private string? ReadToken(string cipherText, ref string? refusal)
    {
        var decrypted = tokenDecryptor?.Decrypt(cipherText);
        if (decrypted == null)
        {
            AppendDebug("\n tokenApi could not be decrypted");
            refusal ??= "its token could not be decrypted";
            return null;
        }

        var token = TrimTrailingControl(decrypted);
        if (!IsIssuedToken(token))
        {
            AppendDebug("\n tokenApi is not a token the platform issues");
            refusal ??= "its token is not one the platform issues";
            return null;
        }

        return token;
    }

    // The platform issues tokens of printable ASCII without spaces. Zero padding has no integrity, so a token made
    // with another key, or random bytes of whole blocks, decrypts too; their text almost never passes this check.
    private static bool IsIssuedToken(string token) => token.Length > 0 && token.All(c => c is > ' ' and < '\u007f');

    // A value outside what the platform sends (a number below lowest, or no number) refuses the link.
    private int ReadNumber(Dictionary<string, string> query, string key, string line, int missing, int lowest, ref string? refusal)
    {
        if (!query.TryGetValue(key, out var text))
        {
            return missing;
        }

        if (text.Length > 0 && text.All(c => char.IsAsciiDigit(c) || c == '-')
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            AppendDebug(line + value.ToString(CultureInfo.InvariantCulture));
            if (value >= lowest)
            {
                return value;
            }

            var bound = lowest.ToString(CultureInfo.InvariantCulture);
            AppendDebug($" (below {bound})");
            refusal ??= $"its {key} is below {bound}";
            return missing;
        }

        AppendDebug(line + DiagnosticText.Cut(text) + " (not a whole number)");
        refusal ??= "a value could not be read";
        return missing;
    }

    private void RefuseLink(string reason)
    {
        AppendDebug(HintLine);
        DiagnosticPanel?.SetActive(true);
        Scene.Log.Info($"A launch link was refused: {reason}.");
    }
}
