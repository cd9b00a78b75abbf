using System.Globalization;
using System.Xml.Linq;

namespace Vistoran.Mobile;

/// <summary>The texts of one language, from a table whose root has an element for each language code.</summary>
public sealed class Localization
{
    public Localization(string xmlFile, string language) => SetLanguage(xmlFile, language);

    public Dictionary<string, string> Strings { get; private set; } = [];

    public void SetLanguage(string xmlFile, string language)
    {
        XElement? texts = XElement.Parse(xmlFile).Elements().FirstOrDefault(element => element.Name.LocalName == language);
        Strings = texts?.Elements().ToDictionary(text => (string?)text.Attribute("name") ?? "", text => text.Value) ?? [];
        if (texts is null)
        {
            Log.Warning($"The specified language does not exist: {language}");
        }
    }

    /// <summary>Empty for a name that the language lacks.</summary>
    public string GetString(string name)
    {
        if (!Strings.TryGetValue(name, out string? text))
        {
            Log.Error($"The specified string does not exist: {name}");
        }

        return text ?? "";
    }

    /// <summary>The text with a value in the place of {0}.</summary>
    public string Format(string name, object? value) => string.Format(CultureInfo.InvariantCulture, GetString(name), value);
}
