using System.Text;

namespace Sorvel.Game;

/// <summary>
/// Lines kept in a file of the data folder for later runs. The data folder cannot append, so every change writes the
/// file whole; what an earlier run left is read first, and a change made before that read ends waits for it.
/// </summary>
public sealed class LocalRecordFile
{
    private readonly string m_Path;
    private readonly bool m_Distinct;
    private readonly List<Action<bool>> m_Waiting = [];
    private List<string> m_Lines = [];
    private bool m_Ready;
    private bool m_Changed;

    /// <param name="distinct">Each line is kept once, as in a set.</param>
    public LocalRecordFile(string path, bool distinct)
    {
        (m_Path, m_Distinct) = (path, distinct);
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Files.CreateFolder(folder);
        if (Files.Exists(path))
            Files.Read(path, OnRead);
        else
            m_Ready = true;
    }

    public IReadOnlyList<string> Lines => m_Lines;

    /// <param name="written">Told whether the file took the line; at once when it already holds it.</param>
    public void Add(string line, Action<bool>? written = null)
    {
        if (m_Distinct && m_Lines.Contains(line))
        {
            written?.Invoke(true);
            return;
        }

        m_Lines.Add(line);
        if (written is not null)
            m_Waiting.Add(written);
        m_Changed = true;
        if (m_Ready)
            Write();
    }

    /// <summary>A file that cannot be read is started afresh: these records are for the player's own sight.</summary>
    private void OnRead(FileOperation read)
    {
        m_Ready = true;
        if (read.Succeeded)
        {
            var earlier = Encoding.UTF8.GetString(read.Data).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var merged = earlier.Concat(m_Lines);
            m_Lines = [.. m_Distinct ? merged.Distinct() : merged];
        }
        if (m_Changed)
            Write();
    }

    private void Write()
    {
        Action<bool>[] waiting = [.. m_Waiting];
        m_Waiting.Clear();
        m_Changed = false;

        var text = new StringBuilder();
        foreach (var line in m_Lines)
            text.Append(line).Append('\n');
        Files.Write(
            m_Path,
            Encoding.UTF8.GetBytes(text.ToString()),
            done =>
            {
                foreach (var callback in waiting)
                    callback(done.Succeeded);
            }
        );
    }
}
