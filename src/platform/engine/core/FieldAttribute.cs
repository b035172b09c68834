namespace Carom.Engine;

/// <summary>Marks a private field as one that a template sets and a copy takes over, like a public field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FieldAttribute : Attribute;
