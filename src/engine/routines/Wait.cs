namespace Engine; public readonly struct Wait;
