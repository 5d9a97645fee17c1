namespace Arcanith.Game;

/// <summary>
/// The game's check for abusive words, in chat messages, nicknames and guild texts. The words come from the content's
/// list, one a line, and are found anywhere in a text, inside longer words too, whatever their letter case.
/// </summary>
public static class TextFilter
{
    public const string ListName = "chatFilter";

    private static ChatFilter.SlangFilter chatFilter => Application.Current.State<ChatFilter.SlangFilter>();

    /// <summary>Fills the filter from the word list; the start-up does it once.</summary>
    public static void makeChatFilter()
    {
        foreach (var word in TextParser.getCSVData(ListName).Split('\n'))
            chatFilter.AddSlang(word.Trim());
    }

    public static bool hasSlang(string chat) => chatFilter.Check(chat);

    /// <summary>The text with every listed word starred out, the rest as it was.</summary>
    public static string Filter(string chat) => chatFilter.Filter(chat);
}

/// <summary>The word tree behind <see cref="TextFilter"/>.</summary>
public static class ChatFilter
{
    /// <summary>Words by their letters, upper-cased; the tree only grows.</summary>
    public sealed class SlangFilter
    {
        private readonly SlangNode m_Root = new();

        public void AddSlang(string? slang)
        {
            if (string.IsNullOrEmpty(slang))
                return;
            var node = m_Root;
            foreach (var c in ConversionString(slang))
                node = node.AddChild(c);
            node.m_IsLeafNode = true;
        }

        public bool Check(string original)
        {
            var text = ConversionString(original);
            for (var start = 0; start < text.Length; start++)
            {
                if (Match(text.AsSpan(start)) > 0)
                    return true;
            }
            return false;
        }

        public string Filter(string original)
        {
            var text = ConversionString(original);
            var chars = original.ToCharArray();
            for (var start = 0; start < text.Length; start++)
            {
                var length = Match(text.AsSpan(start));
                if (length == 0)
                    continue;
                Replace(chars, start, length);
                start += length - 1;
            }
            return new string(chars);
        }

        /// <summary>The length of the longest listed word at the start of the text; 0 when none is.</summary>
        public int Match(ReadOnlySpan<char> text)
        {
            var node = m_Root;
            var matched = 0;
            for (var i = 0; i < text.Length; i++)
            {
                if (node.FindChild(text[i]) is not { } next)
                    break;
                node = next;
                if (node.m_IsLeafNode)
                    matched = i + 1;
            }
            return matched;
        }

        public static string Replace(char[] chars, int start, int count)
        {
            Array.Fill(chars, '*', start, count);
            return new string(chars);
        }

        // Invariant upper case keeps each letter where it was, so positions in the original stay valid.
        public static string ConversionString(string text) => text.ToUpperInvariant();
    }

    public sealed class SlangNode
    {
        private readonly Dictionary<char, SlangNode> m_Hash = [];

        public bool m_IsLeafNode;

        public SlangNode AddChild(char c)
        {
            if (FindChild(c) is { } child)
                return child;
            return m_Hash[c] = new SlangNode();
        }

        public SlangNode? FindChild(char c) => m_Hash.GetValueOrDefault(c);
    }
}
