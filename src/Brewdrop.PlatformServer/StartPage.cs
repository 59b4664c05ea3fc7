using System.Globalization;
using System.Net;
using System.Text;

namespace Brewdrop.PlatformServer;

/// <summary>The stand-in's pages: the start page lists the players with a play link each.</summary>
public static class StartPage
{
    private const string Style = """
        <style>
        body{font-family:sans-serif;background:#1d1530;color:#f4ecd8;max-width:760px;margin:2em auto;padding:0 1em}
        h1{color:#f6c453}table{border-collapse:collapse;width:100%}td,th{padding:.5em;border-bottom:1px solid #3a2d55;text-align:left}
        a.play{background:#f6c453;color:#1d1530;padding:.35em .9em;border-radius:1em;text-decoration:none;font-weight:bold}
        code{color:#9be7c4}
        </style>
        """;

    /// <summary>The start page: the players, their lives, balance and scores, and a link that launches the game as each.</summary>
    public static string Html(IReadOnlyList<StoredPlayer> players, PlatformStore store, string key)
    {
        var page = new StringBuilder("<!doctype html><html><head><meta charset=\"utf-8\"><title>Brewdrop · platform stand-in</title>");
        page.Append(Style).Append("</head><body><h1>Brewdrop · platform stand-in</h1>");
        page.Append("<p>Pick a player and press Play: the link opens the installed game (run <code>dotnet run --project src/Brewdrop.Desktop -- --register-scheme</code> once) as that player.</p>");
        page.Append("<table><tr><th>Player</th><th>Lives</th><th>Zantik</th><th>High score</th><th>XP</th><th>Games</th><th></th></tr>");
        foreach (var player in players)
        {
            var link = LaunchLinkMinter.Mint(player, key);
            page.Append(CultureInfo.InvariantCulture, $"<tr><td>{player.Id} · {Encode(player.Name)}</td><td>{player.Lives}</td><td>{player.Zantik}</td><td>{player.HighScore}</td><td>{player.Xp}</td><td>{store.Scores(player.Id).Count}</td>");
            page.Append(CultureInfo.InvariantCulture, $"<td><a class=\"play\" href=\"{Encode(link)}\">Play</a></td></tr>");
        }

        return page.Append("</table></body></html>").ToString();
    }

    /// <summary>A page for the other addresses the game may open (store, privacy, download): it says where the player is.</summary>
    public static string PlainPage(string path) =>
        $"<!doctype html><html><head><meta charset=\"utf-8\"><title>Brewdrop</title>{Style}</head><body><h1>Brewdrop</h1><p>This is the platform stand-in's page for <code>/{Encode(path)}</code>. On the real platform this opens the matching page.</p><p><a href=\"/\">Back to the players</a></p></body></html>";

    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}
