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

        // Updates, the way back to the platform, the expired session and the refused link
        new("Mise à jour requise", "Update required", "ต้องอัปเดต"),
        new("Une nouvelle version de Brewdrop est sortie. Installe-la pour continuer à jouer avec Zuvo.", "A new version of Brewdrop is out. Install it to keep playing with Zuvo.", "Brewdrop เวอร์ชันใหม่มาแล้ว ติดตั้งเพื่อเล่นกับ Zuvo ต่อ"),
        new("Mise à jour disponible", "Update available", "มีอัปเดตใหม่"),
        new("Une nouvelle version de Brewdrop t'attend, avec des nouveautés.", "A new version of Brewdrop is waiting for you, with new things inside.", "Brewdrop เวอร์ชันใหม่พร้อมของใหม่รอคุณอยู่"),
        new("Mettre à jour", "Update", "อัปเดต"),
        new("Plus tard", "Later", "ไว้ทีหลัง"),
        new("Tu joues hors ligne", "You are playing offline", "คุณกำลังเล่นออฟไลน์"),
        new("Installe l'application Zuvo pour garder tes scores, gagner des zantiks et jouer avec tes amis.", "Get the Zuvo app to keep your scores, earn zantiks and play with your friends.", "ติดตั้งแอป Zuvo เพื่อเก็บคะแนน รับ zantik และเล่นกับเพื่อน"),
        new("Obtenir Zuvo", "Get Zuvo", "รับ Zuvo"),
        new("Fermer", "Close", "ปิด"),
        new("Session expirée", "Session expired", "เซสชันหมดอายุ"),
        new("Ta session a expiré pendant ton absence. Relance la partie depuis l'application Zuvo.", "Your session expired while you were away. Start the game again from the Zuvo app.", "เซสชันหมดอายุระหว่างที่คุณไม่อยู่ เริ่มเกมใหม่จากแอป Zuvo"),
        new("Retour à Zuvo", "Back to Zuvo", "กลับไปที่ Zuvo"),
        new("Lien de lancement refusé", "Launch link refused", "ลิงก์เปิดเกมใช้ไม่ได้"),
        new("Ce lien ne permet pas de lancer une partie. Relance-la depuis l'application Zuvo.", "This link cannot start a game. Start it again from the Zuvo app.", "ลิงก์นี้เริ่มเกมไม่ได้ เริ่มใหม่จากแอป Zuvo"),

        // The score kept without network, and the score the platform did not take
        new("Pas de connexion", "No connection", "ไม่มีการเชื่อมต่อ"),
        new("Ton score t'attend. Vérifie ta connexion, puis réessaie.", "Your score is waiting. Check your connection, then try again.", "คะแนนของคุณรออยู่ ตรวจสอบการเชื่อมต่อแล้วลองอีกครั้ง"),
        new("Réessayer", "Try again", "ลองอีกครั้ง"),
        new("Abandonner le score", "Give up the score", "ยกเลิกคะแนนนี้"),
        new("Score non envoyé", "Score not sent", "ส่งคะแนนไม่สำเร็จ"),
        new("Zuvo n'a pas pu enregistrer ce score. Tu peux continuer à jouer.", "Zuvo could not record this score. You can keep playing.", "Zuvo บันทึกคะแนนนี้ไม่ได้ คุณเล่นต่อได้"),
    ];
}
