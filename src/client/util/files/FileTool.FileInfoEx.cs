namespace Corvane;

public partial class FileTool
{
    /// <summary>A file's size, for ordering files largest first; it keeps no name.</summary>
    public readonly struct FileInfoEx : IComparable<FileInfoEx>
    {
        public readonly long _fileSize;

        /// <summary>The size of the file at the path; 0 when it is missing.</summary>
        public FileInfoEx(string path) => _fileSize = GetFileSize(path);

        /// <summary>-1 when this file is larger, 0 when equal, 1 when smaller.</summary>
        public int CompareTo(FileInfoEx other) => other._fileSize.CompareTo(_fileSize);
    }
}
