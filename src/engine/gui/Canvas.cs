namespace Engine.Gui;

public static class Canvas
{
    internal static void DispatchInput() { while (Input.TryTake(out _)) { } }
    internal static void LayOutAll() { }
    internal static void DrawAll(DrawList list) { }
}
