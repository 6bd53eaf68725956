namespace VLLocalisation.Localisation;

/// <summary>Marks a field as holding a text key, for tools that offer a list of keys.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextLookupAttribute(string filter = "", bool useSubmenus = false) : Attribute
{
    public readonly string filter = filter;
    public readonly bool useSubmenus = useSubmenus;
}
