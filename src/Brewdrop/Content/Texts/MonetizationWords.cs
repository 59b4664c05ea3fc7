namespace Brewdrop.Content.Texts;

/// <summary>The words of the advertising canvases: the test network's video and banner, and the consent dialog.</summary>
public static class MonetizationWords
{
    /// <summary>Every text, found by the French the canvases are written in; the privacy link shares its words with the settings screen's.</summary>
    public static IReadOnlyList<Wording> All { get; } =
    [
        // Test video and banner
        new("Publicité de test", "Test ad", "โฆษณาทดสอบ"),
        new("Vidéo récompensée", "Rewarded video", "วิดีโอรับรางวัล"),
        new("Récompense", "Reward", "รางวัล"),
        new("Ta récompense arrive dans", "Your reward arrives in", "รางวัลของคุณจะมาใน"),
        new("Fermer maintenant ne rapporte rien.", "Closing now earns nothing.", "ถ้าปิดตอนนี้จะไม่ได้รางวัล"),
        new("Récompense gagnée !", "Reward earned!", "ได้รับรางวัลแล้ว!"),
        new("Ferme la vidéo pour continuer.", "Close the video to carry on.", "ปิดวิดีโอเพื่อเล่นต่อ"),
        new("Bannière de test · Brewdrop", "Test banner · Brewdrop", "แบนเนอร์ทดสอบ · Brewdrop"),
        new("Test", "Test", "ทดสอบ"),

        // Consent dialog
        new("Ta vie privée", "Your privacy", "ความเป็นส่วนตัวของคุณ"),
        new(
            "Brewdrop reste gratuit grâce à la publicité. Acceptes-tu des publicités choisies selon tes centres d'intérêt ?",
            "Brewdrop stays free thanks to ads. Would you like ads picked for your interests?",
            "Brewdrop เล่นฟรีได้เพราะมีโฆษณา คุณยินยอมให้แสดงโฆษณาตามความสนใจของคุณไหม?"),
        new("Accepter", "Accept", "ยอมรับ"),
        new("Refuser", "Decline", "ปฏิเสธ"),
        new("En savoir plus", "Learn more", "ดูเพิ่มเติม"),
        new("Publicités personnalisées", "Personalised ads", "โฆษณาตามความสนใจ"),
        new(
            "Avec ton accord, notre régie publicitaire utilise des données de ton appareil pour te montrer des publicités qui te ressemblent. Sans accord, tu verras autant de publicités, mais au hasard.",
            "With your consent, our ad partner uses data from your device to show you ads that suit you. Without it, you will see just as many ads, but picked at random.",
            "หากคุณยินยอม พาร์ตเนอร์โฆษณาของเราจะใช้ข้อมูลจากอุปกรณ์ของคุณเพื่อแสดงโฆษณาที่ตรงกับคุณ หากไม่ยินยอม คุณจะยังเห็นโฆษณาเท่าเดิม แต่เป็นแบบสุ่ม"),
        new("Retour", "Back", "กลับ"),
        new("C'est noté", "Got it", "รับทราบแล้ว"),
        new(
            "Tes publicités ne seront pas personnalisées. Tu peux changer d'avis à tout moment dans les options.",
            "Your ads won't be personalised. You can change your mind at any time in the settings.",
            "โฆษณาของคุณจะไม่ปรับตามความสนใจ เปลี่ยนใจได้ทุกเมื่อในหน้าตั้งค่า"),
        new("Compris", "OK", "ตกลง"),
    ];
}
