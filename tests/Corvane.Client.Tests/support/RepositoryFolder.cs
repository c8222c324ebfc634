namespace Corvane.Client.Tests;

/// <summary>The checkout the tests were built from, found upwards from the test assembly.</summary>
public static class RepositoryFolder
{
    public static string Path
    {
        get
        {
            for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
                if (File.Exists(System.IO.Path.Combine(at.FullName, "Corvane.slnx"))) return at.FullName;
            throw new DirectoryNotFoundException("Corvane.slnx not found above " + AppContext.BaseDirectory);
        }
    }
}
