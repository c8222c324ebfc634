using System.Text;

/// <summary>Generated source: pieces that carry their own line breaks, and whole lines.</summary>
sealed class CodeText
{
    readonly StringBuilder text = new();

    public CodeText Piece(string piece)
    {
        text.Append(piece);
        return this;
    }

    public CodeText Line(string line)
    {
        text.Append(line).Append('\n');
        return this;
    }

    public override string ToString() => text.ToString();
}
