using System.Collections;

namespace Game;

/// <summary>
/// How the scripted player plays one screen: whether the screen is showing, and the steps a
/// child would take there. A step list yields once per frame and acts only through the pointer.
/// </summary>
public abstract class ScreenScript
{
    public abstract bool IsShowing();

    public abstract IEnumerator Play(AutoplayPointer pointer, int trip);
}
