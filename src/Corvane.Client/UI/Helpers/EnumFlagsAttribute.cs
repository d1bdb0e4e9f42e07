namespace Corvane.Client;

/// <summary>Marks an enumeration field as a set of flags, for editing tools. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
