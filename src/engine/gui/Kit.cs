namespace Engine.Gui; public static partial class Kit;
