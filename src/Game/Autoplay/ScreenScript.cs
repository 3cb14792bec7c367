using System.Collections;

namespace Game;

/// <summary>
/// How the scripted player plays one screen: whether the screen is showing, and the steps a
/// child would take there. A step list yields once per frame and acts only through the pointer.
/// </summary>
public abstract class ScreenScript
{
    public abstract bool IsShowing();

    /// <summary>
    /// Whether the screen shows in its own way what the child can do next, where it uses no hint
    /// arrows (an open map, items waiting to be taken, a speech bubble). The hand rules accept
    /// this, or a hint arrow, as a sign that a still screen is not stuck.
    /// </summary>
    public virtual bool ShowsWhatToDo() => false;

    public abstract IEnumerator Play(AutoplayPointer pointer, int trip);
}
