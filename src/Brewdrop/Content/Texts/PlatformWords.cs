namespace Brewdrop.Content.Texts;

/// <summary>The words of the platform canvas: waiting screen, lives, revive offer, end panel, rewards and the no-more-lives panel.</summary>
public static class PlatformWords
{
    /// <summary>Every text, found by the French the panels are written in.</summary>
    public static IReadOnlyList<Wording> All { get; } =
    [
        // Waiting screen
        new("En attente de l'application Zuvo…", "Waiting for the Zuvo app…", "กำลังรอแอป Zuvo…"),
        new("Lance ta partie depuis l'application Zuvo, ou joue sans elle.", "Start your game from the Zuvo app, or play without it.", "เริ่มเกมจากแอป Zuvo หรือจะเล่นโดยไม่ใช้แอปก็ได้"),
        new("Jouer hors ligne", "Play offline", "เล่นออฟไลน์"),
        new("Confidentialité", "Privacy", "ความเป็นส่วนตัว"),
        new("Quitter", "Quit", "ออก"),

        // Lives
        new("Hors ligne", "Offline", "ออฟไลน์"),

        // Revive offer and end panel
        new("Continuer ?", "Continue?", "เล่นต่อไหม?"),
        new("Regarde une vidéo pour reprendre ta partie.", "Watch a video to keep playing.", "ดูวิดีโอเพื่อเล่นต่อ"),
        new("Regarder une vidéo", "Watch a video", "ดูวิดีโอ"),
        new("Vidéo bientôt disponible", "Video coming soon", "วิดีโอใกล้พร้อมแล้ว"),
        new("Non merci", "No thanks", "ไม่เป็นไร"),
        new("Partie terminée", "Game over", "จบเกม"),
        new("Envoi du score…", "Sending your score…", "กำลังส่งคะแนน…"),

        // Rewards
        new("Récompense complète", "Full reward", "รางวัลเต็ม"),
        new("Bonus", "Bonus", "โบนัส"),

        // No more lives
        new("Plus de vies !", "Out of lives!", "หัวใจหมดแล้ว!"),
        new("Regarde une vidéo pour jouer une partie.", "Watch a video to play a game.", "ดูวิดีโอเพื่อเล่นหนึ่งเกม"),
        new("Rejouer", "Play again", "เล่นอีกครั้ง"),
        new("Demande en cours…", "Just a moment…", "รอสักครู่…"),
        new("Prochaine vidéo dans", "Next video in", "วิดีโอถัดไปใน"),
    ];
}
