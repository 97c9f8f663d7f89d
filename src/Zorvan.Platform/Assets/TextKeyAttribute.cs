namespace Zorvan.Platform.Assets;

/// <summary>Marks a text field of an asset that holds the key of a translated text rather than the text itself.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextKeyAttribute : Attribute;
