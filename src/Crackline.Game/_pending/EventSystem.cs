namespace Crackline.Engine.UI;

/// <summary>Stand-in for the UI event system until its branch is merged.</summary>
public static class EventSystem
{
    public static bool PointerOverUi;
    public static bool IsPointerOverGameObject(int pointerId) => PointerOverUi;
}
