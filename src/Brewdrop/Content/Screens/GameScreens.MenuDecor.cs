using System.Globalization;
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback.Potion;

namespace Brewdrop.Content.Screens;

/// <summary>The menu's decor: two potions beside the buttons that peek up at them and blink now and then (a shut eye is a dark lid line).</summary>
public sealed partial class GameScreens
{
    // Where the face and the eyes sit on a potion, as fractions of its size (y down), as on the board's potions.
    private const float DecorEyeSpacing = 0.34f;
    private const float DecorEyeHeight = 0.08f;
    private const float DecorEyeSize = 0.2f;
    private const float DecorPupilSize = 0.1f;
    private const float DecorPupilReach = 0.045f;
    private const float DecorFaceDepth = 0.13f;
    private const float DecorLidThickness = 0.045f;

    private static readonly Vector2 DecorFaceSize = new(0.42f, 0.22f);

    private void BuildMenuDecor(Transform content)
    {
        var kinds = PotionKinds.Create();
        DecorPotion("Decor potion left", content, Place.BottomLeft(40f, 160f, 210f, 210f), 3, kinds[3].color, new Vector2(0.7f, -0.7f), 3.4f);
        DecorPotion("Decor potion right", content, Place.BottomRight(50f, 170f, 180f, 180f), 6, kinds[6].color, new Vector2(-0.7f, -0.7f), 4.3f);
    }

    /// <summary>A potion of a tier, its pupils turned one way, that shuts its eyes about every so many seconds.</summary>
    private void DecorPotion(string name, Transform parent, Place place, int tier, Color liquid, Vector2 gaze, float blinkInterval)
    {
        var size = place.Size.X;
        var potion = kit.Image(name, parent, place, "potion-" + tier.ToString(CultureInfo.InvariantCulture), liquid);
        var face = DecorFaceSize * size;
        kit.Image("Face", potion.Transform, Place.Centre(0f, DecorFaceDepth * size, face.X, face.Y), "face-idle", Color.White);
        var open = DecorEyes("Open eyes", potion.Transform, size, "eye", Color.White, new Vector2(DecorEyeSize * size), eye =>
            kit.Image("Pupil", eye, Place.Centre(gaze.X * DecorPupilReach * size, gaze.Y * DecorPupilReach * size, DecorPupilSize * size, DecorPupilSize * size), "pupil", Color.White));
        var shut = DecorEyes("Shut eyes", potion.Transform, size, "pill", ScreenPalette.Ink, new Vector2(DecorEyeSize * size, DecorLidThickness * size), null);
        potion.GameObject.AddComponent(new JuicyPotionBehaviour { idleImage = open, blinkImage = shut, blinkInterval = blinkInterval });
    }

    /// <summary>Both eyes as one image: the right eye hangs from the left one, so hiding the left hides the pair.</summary>
    private UiImage DecorEyes(string name, Transform potion, float size, string sprite, Color colour, Vector2 eyeSize, Action<Transform>? dress)
    {
        var left = kit.Image(name, potion, Place.Centre(-DecorEyeSpacing * size / 2f, -DecorEyeHeight * size, eyeSize.X, eyeSize.Y), sprite, colour);
        var right = kit.Image("Right", left.Transform, Place.Centre(DecorEyeSpacing * size, 0f, eyeSize.X, eyeSize.Y), sprite, colour);
        dress?.Invoke(left.Transform);
        dress?.Invoke(right.Transform);
        return left;
    }
}
