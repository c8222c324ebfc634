using System.Security.Cryptography;

namespace HashTool;

public static partial class HashHelper
{
    /// <summary>
    /// CRC-32 (reflected, as in IEEE 802.3) as a hash algorithm, so that a whole stream can be fed block by block. The
    /// result bytes are the complement of the register, most significant first.
    /// </summary>
    public sealed class Crc32 : HashAlgorithm
    {
        public const uint DefaultPolynomial = 0xEDB88320u;
        public const uint DefaultSeed = 0xFFFFFFFFu;

        static uint[]? defaultTable;
        readonly uint[] table;
        readonly uint seed;
        uint hash;

        public Crc32() : this(DefaultPolynomial, DefaultSeed) { }

        public Crc32(uint polynomial, uint seed)
        {
            table = TableFor(polynomial);
            this.seed = hash = seed;
            HashSizeValue = 32;
        }

        public override void Initialize() => hash = seed;

        protected override void HashCore(byte[] array, int ibStart, int cbSize) => hash = Feed(table, hash, array.AsSpan(ibStart, cbSize));

        protected override byte[] HashFinal()
        {
            var value = ~hash;
            HashValue = [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
            return HashValue;
        }

        public static uint Compute(byte[] buffer) => Compute(DefaultPolynomial, DefaultSeed, buffer);

        public static uint Compute(uint seed, byte[] buffer) => Compute(DefaultPolynomial, seed, buffer);

        public static uint Compute(uint polynomial, uint seed, byte[] buffer) => ~Feed(TableFor(polynomial), seed, buffer);

        static uint Feed(uint[] table, uint register, ReadOnlySpan<byte> bytes)
        {
            foreach (var each in bytes) register = table[(register ^ each) & 0xFF] ^ (register >> 8);
            return register;
        }

        static uint[] TableFor(uint polynomial)
        {
            if (polynomial != DefaultPolynomial) return Build(polynomial);
            // A race builds the same table twice at worst.
            return defaultTable ??= Build(polynomial);
        }

        static uint[] Build(uint polynomial)
        {
            var built = new uint[256];
            for (uint i = 0; i < 256; i++)
            {
                var r = i;
                for (var bit = 0; bit < 8; bit++) r = (r & 1) != 0 ? (r >> 1) ^ polynomial : r >> 1;
                built[i] = r;
            }
            return built;
        }
    }
}
