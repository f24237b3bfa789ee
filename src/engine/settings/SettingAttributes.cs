namespace Engine;

/// <summary>Makes a class a section of the settings file. Its public fields and settable properties are the keys.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SettingsSectionAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

/// <summary>A text that an environment variable overrides, so that it need not stand in the file.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SecretAttribute(string variable, bool required = false) : Attribute
{
    public string variable { get; } = variable;

    public bool required { get; } = required;
}

/// <summary>A text that is an http or https address; it may be empty unless required.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WebAddressAttribute(bool required = false) : Attribute
{
    public bool required { get; } = required;
}

/// <summary>The smallest value that a number may have.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AtLeastAttribute(double minimum) : Attribute
{
    public double minimum { get; } = minimum;
}
