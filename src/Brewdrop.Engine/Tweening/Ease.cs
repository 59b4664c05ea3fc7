namespace Brewdrop.Engine.Tweening;

/// <summary>Easing curves by name; each maps progress 0..1 to eased progress (Back and Elastic overshoot).</summary>
public enum Ease
{
    /// <summary>No easing.</summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    OutBounce,
}
