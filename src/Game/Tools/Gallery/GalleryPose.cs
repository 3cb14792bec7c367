namespace Game;

/// <summary>
/// Keeps a gallery figure in one animator state: the looping states are entered once, the
/// gestures are triggered again every few seconds so that they keep moving.
/// </summary>
public sealed class GalleryPose : MonoBehaviour
{
    public const float RepeatSeconds = 2.5f;

    public string trigger = "Default";

    private Animator? animator;
    private float since;

    private bool IsGesture => trigger is not ("Default" or "Walk");

    public override void OnEnable()
    {
        animator ??= GetComponent<Animator>();
        animator?.SetTrigger(trigger);
        since = 0;
    }

    public override void Update()
    {
        if (!IsGesture || animator is null) return;
        since += Time.deltaTime;
        if (since < RepeatSeconds) return;
        since = 0;
        animator.SetTrigger(trigger);
    }
}
