namespace Brewdrop.Content.Texts;

/// <summary>The words of the game canvas (menu, game, end, pause and settings screens, tutorial) and of the introduction.</summary>
public static class ScreenWords
{
    /// <summary>Every text, found by the French the screens are written in.</summary>
    public static IReadOnlyList<Wording> All { get; } =
    [
        // Introduction
        new("Le labo des potions qui pétillent", "The fizzy potion lab", "ห้องทดลองยาวิเศษสุดซ่า"),

        // Menu
        new("MEILLEUR SCORE", "BEST SCORE", "คะแนนสูงสุด"),
        new("TA COLLECTION", "YOUR COLLECTION", "คอลเลกชันของคุณ"),
        new("JOUER", "PLAY", "เล่น"),
        new("COMMENT JOUER", "HOW TO PLAY", "วิธีเล่น"),
        new("DÉFIS", "CHALLENGES", "ภารกิจ"),
        new("CONTINUER", "CONTINUE", "เล่นเกมเดิมต่อ"),
        new("Chaque défi compte une fois, dans une partie en ligne.", "Each challenge counts once, in an online game.", "แต่ละภารกิจนับได้ครั้งเดียว ในเกมออนไลน์"),

        // Challenge accomplished
        new("Défi réussi !", "Challenge complete!", "ภารกิจสำเร็จ!"),
        new("SUPER", "GREAT", "เยี่ยม"),

        // Game
        new("SCORE", "SCORE", "คะแนน"),
        new("SUIVANT", "NEXT", "ถัดไป"),
        new("BONUS", "BONUS", "โบนัส"),

        // End
        new("PARTIE TERMINÉE", "GAME OVER", "จบเกม"),
        new("TEMPS", "TIME", "เวลา"),
        new("REJOUER", "PLAY AGAIN", "เล่นอีกครั้ง"),
        new("MENU", "MENU", "เมนู"),

        // Pause
        new("PAUSE", "PAUSED", "หยุดชั่วคราว"),
        new("REPRENDRE", "RESUME", "เล่นต่อ"),
        new("ABANDONNER", "GIVE UP", "ยอมแพ้"),

        // Settings
        new("RÉGLAGES", "SETTINGS", "ตั้งค่า"),
        new("MUSIQUE", "MUSIC", "เพลง"),
        new("ACTIVÉE", "ON", "เปิด"),
        new("COUPÉE", "OFF", "ปิด"),
        new("SONS", "SOUNDS", "เสียง"),
        new("ACTIVÉS", "ON", "เปิด"),
        new("COUPÉS", "OFF", "ปิด"),
        new("PUB PERSONNALISÉE", "PERSONALISED ADS", "โฆษณาตามความสนใจ"),
        new("OUI", "YES", "เปิด"),
        new("NON", "NO", "ปิด"),
        new("LANGUE", "LANGUAGE", "ภาษา"),
        new("REPÈRES DE NIVEAU", "TIER MARKS", "เลขและลายระดับ"),
        new("MOUVEMENTS RÉDUITS", "REDUCED MOTION", "ลดการเคลื่อนไหว"),

        // The language toggle names the language in play, in that language, whichever of its two states shows.
        new("FRANÇAIS", "ENGLISH", "ไทย"),
        new("ENGLISH", "ENGLISH", "ไทย"),
        new("Politique de confidentialité", "Privacy policy", "นโยบายความเป็นส่วนตัว"),
        new("QUITTER LE JEU", "QUIT GAME", "ออกจากเกม"),
        new("RETOUR À ZUVO", "BACK TO ZUVO", "กลับไปที่ ZUVO"),

        // Keys
        new("Commandes", "Controls", "การควบคุม"),
        new("TOUCHES", "CONTROLS", "การควบคุม"),
        new("CLAVIER", "KEYBOARD", "คีย์บอร์ด"),
        new("MANETTE", "GAMEPAD", "จอยเกม"),
        new("FLÈCHES  ou  A D", "ARROWS  or  A D", "ลูกศร หรือ A D"),
        new("ESPACE  ou  ENTRÉE", "SPACE  or  ENTER", "SPACE หรือ ENTER"),
        new("ÉCHAP", "ESC", "ปุ่ม ESC"),
        new("TAB  ou  FLÈCHES", "TAB  or  ARROWS", "TAB หรือ ลูกศร"),
        new("STICK  ou  CROIX", "STICK  or  D-PAD", "ก้านโยก หรือ D-PAD"),
        new("Viser", "Aim", "เล็ง"),
        new("Lâcher la potion, appuyer sur un bouton", "Drop the potion, press a button", "ปล่อยยาวิเศษ หรือกดปุ่ม"),
        new("Pause, fermer", "Pause, close", "หยุดชั่วคราว หรือปิด"),
        new("Passer d'un bouton à l'autre", "Move between buttons", "เลื่อนไปมาระหว่างปุ่ม"),

        // Tutorial
        new("C'EST PARTI !", "LET'S GO!", "ไปกันเลย!"),
        new("VISE", "AIM", "เล็ง"),
        new("Fais glisser à gauche ou à droite\n(ou les flèches) pour placer la potion.", "Drag left or right\n(or use the arrow keys) to place the potion.", "ลากไปทางซ้ายหรือขวา (หรือกดปุ่มลูกศร)\nเพื่อเลือกที่วางยาวิเศษ"),
        new("LÂCHE", "DROP", "ปล่อย"),
        new("Relâche (ou Espace) :\nla potion tombe dans le bocal.", "Let go (or press Space):\nthe potion drops into the jar.", "ปล่อย (หรือกด Space)\nแล้วยาวิเศษจะตกลงไปในโหล"),
        new("FUSIONNE", "MERGE", "ผสม"),
        new("Deux potions identiques qui se touchent\nbrassent la potion suivante.", "Two matching potions that touch\nbrew the next potion.", "ยาวิเศษสองขวดที่เหมือนกันชนกัน\nจะกลายเป็นยาขั้นถัดไป"),
        new("GARE À LA LIGNE", "MIND THE LINE", "ระวังเส้น"),
        new("Une potion qui reste au-dessus\nde la ligne met fin à la partie.", "A potion that stays above\nthe line ends the game.", "ถ้ายาวิเศษค้างอยู่เหนือเส้น\nเกมจะจบทันที"),
    ];
}
