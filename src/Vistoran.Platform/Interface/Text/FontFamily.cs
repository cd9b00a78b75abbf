using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Vistoran.Platform.Interface;

/// <summary>The interface font in one weight and slant, with the system fonts that stand in for characters it lacks.</summary>
internal sealed class FontFamily
{
    private const string Preferred = "Inter";
    private const char EmojiSelector = '\uFE0F';

    // Fonts belong to the system and are slow to open, so all engines share them.
    private static readonly ConcurrentDictionary<(FontWeight, bool), Lazy<FontFamily>> Families = new();
    private static readonly Lazy<FontFace?> Emoji = new(() =>
        SKFontManager.Default.MatchCharacter(null, ["und-Zsye"], 0x1F600) is { } typeface ? new FontFace(typeface) : null);

    private readonly SKFontStyle _style;
    private readonly List<FontFace> _fallbacks = [];
    private readonly HashSet<int> _unknownBlocks = [];

    private FontFamily(FontWeight weight, bool isItalic)
    {
        _style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, isItalic ? SKFontStyleSlant.Italic : default);
        Primary =
            new FontFace(SKFontManager.Default.MatchFamily(Preferred, _style) ?? SKTypeface.FromFamilyName("sans-serif", _style));
    }

    public FontFace Primary { get; }

    public static FontFamily Of(TextStyle style) => Families
        .GetOrAdd((style.Weight, style.IsItalic), static key => new Lazy<FontFamily>(() => new FontFamily(key.Item1, key.Item2)))
        .Value;

    /// <summary>The face for one character with its marks and joiners.</summary>
    public FontFace FaceFor(ReadOnlySpan<char> character)
    {
        if (character is [< '\u007F'])
        {
            return Primary;
        }

        Rune.DecodeFromUtf16(character, out Rune rune, out _);
        if ((rune.Value is >= 0x1F000 and < 0x1FB00 || character.Contains(EmojiSelector)) && Emoji.Value?.Has(rune.Value) == true)
        {
            return Emoji.Value;
        }

        return Primary.Has(rune.Value) ? Primary : Fallback(rune.Value);
    }

    /// <summary>Finds the face for every character of a text, and returns the family.</summary>
    public FontFamily Open(ReadOnlySpan<char> text)
    {
        for (int length; !text.IsEmpty; text = text[length..])
        {
            FaceFor(text[..(length = StringInfo.GetNextTextElementLength(text))]);
        }

        return this;
    }

    // Asking the system takes milliseconds, so fonts already found go first and a miss stands for its neighbours too.
    private FontFace Fallback(int codePoint)
    {
        lock (_fallbacks)
        {
            foreach (FontFace face in _fallbacks)
            {
                if (face.Has(codePoint))
                {
                    return face;
                }
            }

            if (!_unknownBlocks.Contains(codePoint >> 4)
                && SKFontManager.Default.MatchCharacter("Noto Sans", _style, null, codePoint) is { } typeface
                && new FontFace(typeface) is var found && found.Has(codePoint))
            {
                _fallbacks.Add(found);
                return found;
            }

            _unknownBlocks.Add(codePoint >> 4);
            return Primary;
        }
    }
}
