using System.Net.Sockets;
using System.Text;

namespace Corvane;

public partial class HFWebClient
{
    /// <summary>
    /// Reads the status line and header lines up to the blank line, one byte per receive so that not a byte of the body
    /// is taken. Names match in any case, a later line replaces an earlier one of the same name, and a header longer
    /// than <see cref="MaxHeaderBytes"/> fails. Throws on every failure; the caller closes the socket.
    /// </summary>
    void ReadResponseHeaders(Socket socket)
    {
        ResponseHeaders.Clear();
        HttpStatus = "";
        var line = new StringBuilder();
        var statusLine = true;
        var state = ReadResponseHeadState.Normal;
        for (var read = 0; state != ReadResponseHeadState.HeaderEnd; read++)
        {
            if (read == MaxHeaderBytes) throw new IOException("response header too large");
            var got = socket.Receive(responseHeaderBuff, 0, 1, SocketFlags.None);
            if (got == 0) throw new IOException("receive data error");
            // Latin-1: each byte is the character of the same code.
            var c = (char)responseHeaderBuff[0];
            switch (state)
            {
                case ReadResponseHeadState.Normal:
                    if (c == '\r') state = ReadResponseHeadState.ReadyLineEnd;
                    else line.Append(c);
                    break;
                case ReadResponseHeadState.ReadyLineEnd:
                    if (c != '\n') throw new IOException("incorrect response header");
                    TakeLine(line.ToString(), statusLine);
                    line.Clear();
                    statusLine = false;
                    state = ReadResponseHeadState.LineEnd;
                    break;
                case ReadResponseHeadState.LineEnd:
                    if (c == '\r') state = ReadResponseHeadState.ReadyHeaderEnd;
                    else if (c == '\n') throw new IOException("incorrect response header");
                    else
                    {
                        line.Append(c);
                        state = ReadResponseHeadState.Normal;
                    }
                    break;
                case ReadResponseHeadState.ReadyHeaderEnd:
                    if (c != '\n') throw new IOException("incorrect response header");
                    state = ReadResponseHeadState.HeaderEnd;
                    break;
            }
        }
    }

    void TakeLine(string line, bool statusLine)
    {
        if (statusLine)
        {
            var pieces = line.Split(' ');
            if (pieces.Length < 2) throw new IOException("incorrect response header:" + line);
            HttpStatus = pieces[1].Trim();
            return;
        }
        var parts = line.Split(':');
        if (parts.Length < 2) throw new IOException("incorrect response header:" + line);
        ResponseHeaders[parts[0].Trim()] = parts[1].Trim();
    }
}
