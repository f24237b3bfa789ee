namespace Zet;

public abstract partial class Screen
{
    public enum Animation { None, MoveUpDown, MoveDownUp, MoveLeftRight, MoveRightLeft, ScaleInOut, Fade }

    const float scaleMin = 0.1f;
    const float scaleMax = 1.5f;

    // Every style has a front, where a screen opens from and closes to, and a back, where it goes when it is covered.
    enum Side { Front, Back }

    // In sizes of the canvas, whose Y axis points down.
    static readonly Vector2 positionUp = new(0, -1), positionBottom = new(0, 1);
    static readonly Vector2 positionRight = new(1, 0), positionLeft = new(-1, 0);

    Routine AnimationShow(Animation anim) => Animate(anim, Side.Front, entering: true);

    Routine AnimationHideBack(Animation anim) => Animate(anim, Side.Front, entering: false);

    Routine AnimationHide(Animation coveringAnim) => Animate(Following(coveringAnim), Side.Back, entering: false);

    Routine AnimationShowBack(Animation closingAnim) => Animate(Following(closingAnim), Side.Back, entering: true);

    /// <summary>A screen that slides sideways or scales takes the one below along.</summary>
    Animation Following(Animation above) =>
        above is Animation.MoveLeftRight or Animation.MoveRightLeft or Animation.ScaleInOut ? above : settings.anim;

    Routine Animate(Animation anim, Side side, bool entering)
    {
        if (anim == Animation.None)
            yield break;
        var front = anim switch
        {
            Animation.MoveUpDown => positionUp,
            Animation.MoveDownUp => positionBottom,
            Animation.MoveLeftRight => positionRight,
            Animation.MoveRightLeft => positionLeft,
            _ => Vector2.Zero,
        };
        var ease = front.X != 0 ? Ease.InOutQuad : entering || anim == Animation.Fade ? Ease.OutQuad : Ease.InQuad;
        Pose(entering ? 1 : 0);
        yield return Tween.Value(this, entering ? 1 : 0, entering ? 0 : 1, settings.animationTime, Pose).Eased(ease);

        void Pose(float away)
        {
            view.position = new(front * Canvas.size * (side == Side.Front ? away : -away), 0);
            view.scale = new(anim == Animation.ScaleInOut ? float.Lerp(1, side == Side.Front ? scaleMax : scaleMin, away) : 1);
            view.alpha = anim == Animation.Fade ? 1 - away : 1;
        }
    }
}
