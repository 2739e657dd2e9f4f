namespace Engine.Text;

/// <summary>
/// Where a line may break: after spaces, and between characters of Japanese (or other CJK) text,
/// except before closing punctuation, small kana and the long-vowel mark, and after opening
/// brackets, so no line starts with 。、」 or ends with 「.
/// </summary>
public static class LineBreaking
{
    private const string NoStart = "。、，．・：；？！゛゜ヽヾゝゞ々ー―‐〜～…‥」』）｝〕〉》】〙〗〟’”»ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ)]},.!?:;%";
    private const string NoEnd = "「『（｛〔〈《【〘〖〝‘“«([{";

    /// <summary>Whether a line must not start with <paramref name="c"/>.</summary>
    public static bool IsNoStart(char c) => NoStart.Contains(c);

    /// <summary>Whether a line must not end with <paramref name="c"/>.</summary>
    public static bool IsNoEnd(char c) => NoEnd.Contains(c);

    /// <summary>Whether <paramref name="c"/> is written without spaces between words (kana, kanji, full-width forms).</summary>
    public static bool IsCjk(char c) =>
        c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Whether a line may break between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (char.IsWhiteSpace(after))
        {
            return false;
        }

        if (char.IsWhiteSpace(before))
        {
            return true;
        }

        if (IsNoStart(after) || IsNoEnd(before))
        {
            return false;
        }

        return IsCjk(before) || IsCjk(after);
    }
}
