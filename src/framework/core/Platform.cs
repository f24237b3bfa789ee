namespace Zet;

/// <summary>The store or system that the game is built for.</summary>
public enum Platform { Unknown, Editor, iOS, GooglePlay, Facebook, Amazon, WindowsPhone, tvOS, Desktop }
