namespace Game;

/// <summary>An animator clip that poses the figure it belongs to; found through the animator, so copies of a figure pose themselves.</summary>
public sealed class FigureClip(FigureMotion motion) : IAnimatorClip
{
    public FigureMotion Motion => motion;

    public float Length => FigureMotions.Length(motion);

    public void Sample(Animator animator, float time)
        => animator.GetComponent<FigureRig>()?.Apply(motion, time, animator.stateTime);
}
