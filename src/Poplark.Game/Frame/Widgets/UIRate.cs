/*
 * Shows a rating on a row of star images. SetUp works out how many stars are earned, then sets
 * each star's visibility or picture. With hasEffect on, earned stars go through Pop, which
 * staggers its tweens by index and has Celebrate play the sound and start the burst; the other
 * stars only fade.
 */
namespace Poplark.Frame;

public enum UIRateType
{
    /// <summary>Stars that are not earned are hidden.</summary>
    Enable,

    /// <summary>Stars that are not earned show the empty picture.</summary>
    Replace,
}

/// <summary>A row of stars that shows a rating, each earned star with an optional pop.</summary>
public sealed class UIRate(IReadOnlyList<Image> fillAvatars, Sprite fillSprite) : Component
{
    private const float FadeSeconds = 0.1f;
    private const float FirstPopDelay = 0.5f;
    private const float Rise = 50, Growth = 100, Overshoot = 5;
    private const float RiseSeconds = 0.2f, OvershootSeconds = 0.05f, FallDelay = 0.3f, FallSeconds = 0.25f, SparkDelay = 0.3f;

    public Sprite? emptySprite;
    public float emptyAlpha = 1;
    public bool hasEffect;
    public bool hasEffectOut;
    public float effectDelay = 0.3f;
    public IReadOnlyList<AudioClip> EffectSounds = AudioClip.Variants("sfx/star");

    /// <summary>Told where the first star that goes empty is.</summary>
    public Action<Vector2>? OnEffectOut;

    public void SetUp(int rate, UIRateType type)
    {
        int earned = Math.Clamp(rate, 0, fillAvatars.Count);
        // The number of earned stars is also the index of the first unearned one: 2 of 3 earned
        // points at index 2. With all earned there is no such star, hence the check.
        if (hasEffectOut && earned < fillAvatars.Count)
            OnEffectOut?.Invoke(fillAvatars[earned].Node.Position);
        foreach (var (i, star) in fillAvatars.Index())
        {
            bool filled = i < earned;
            // Has to come before Pop, which takes the star's present size and height as the ones
            // to return to.
            star.Node.CompleteTweens();
            if (type == UIRateType.Enable)
                star.Node.Active = filled;
            else
                star.Sprite = filled ? fillSprite : emptySprite ?? fillSprite;

            if (filled && hasEffect)
                Pop(star, i);
            else
                star.TweenFade(filled ? 1 : emptyAlpha, FadeSeconds).RealTime();
        }
    }

    private void Pop(Image star, int index)
    {
        var (node, size, y) = (star.Node, star.Node.Size, star.Node.LocalY);
        // Every delay below counts from the call, not from the tween before. With effectDelay 0.3,
        // the star at index 2 starts at 1.1 s, is up at 1.3, overshoots until 1.35 and falls from
        // 1.4 to 1.65.
        float start = (effectDelay * index) + FirstPopDelay;
        star.Alpha = 0;
        star.TweenFade(1, RiseSeconds).Delay(start).RealTime();
        node.TweenLocalMoveY(y + Rise, RiseSeconds).Delay(start).RealTime();
        node.TweenSize(size + new Vector2(Growth), RiseSeconds).Delay(start).RealTime();
        node.TweenSize(size + new Vector2(Growth + Overshoot), OvershootSeconds).Delay(start + RiseSeconds).RealTime()
            .OnComplete(() => Celebrate(node, index));
        node.TweenLocalMoveY(y, FallSeconds).Delay(start + FallDelay).Ease(Ease.InQuad).RealTime();
        node.TweenSize(size, FallSeconds).Delay(start + FallDelay).Ease(Ease.OutBack).RealTime();
    }

    private void Celebrate(Node star, int index)
    {
        // A star beyond the last sound gets null here instead of an index error.
        SoundController.Instance.PlaySingle(EffectSounds.ElementAtOrDefault(index));
        AfterReal(SparkDelay, () => Effects.StarBurst().Once(star));
    }
}
