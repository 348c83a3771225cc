namespace FourFronts.Engine;

/// <summary>
/// A string that can be written as UTF-8: a lone surrogate (half of a character, as cutting a string in the middle
/// of an emoji leaves) cannot, and would make every later save of the store fail. It becomes U+FFFD.
/// </summary>
static class WholeText
{
    public static string Of(string s)
    {
        var broken = FirstBroken(s, 0);
        if (broken < 0) return s;
        var chars = s.ToCharArray();
        for (; broken >= 0; broken = FirstBroken(chars, broken + 1)) chars[broken] = '\uFFFD';
        return new string(chars);
    }

    static int FirstBroken(ReadOnlySpan<char> s, int from)
    {
        for (var i = from; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else return i;
        }
        return -1;
    }
}
