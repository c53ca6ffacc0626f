/*
 * Checks FileMap and the helpers around it: sealed files, BZip2 packing, digests and random text.
 * The file tests write a map to one path under the harness's data folder, then read it back or
 * take its bytes apart with library calls, so that the layout itself is pinned. The others call
 * the helpers directly on fixed inputs.
 */
using System.IO.Hashing;
using System.Text;
using ICSharpCode.SharpZipLib.BZip2;
using Mosaira.Harness;
using QLM_Framework;

namespace Mosaira.Client.Tests.DevTools;

public sealed class FileMapTests : IDisposable
{
    readonly GameHarness _game = new();

    string File1 => Path.Combine(_game.DataFolder, "maps", "one");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Values_come_back_only_with_the_secret_and_an_intact_file(bool compressed)
    {
        var (map, inner, read) = (new FileMap(), new FileMap(), new FileMap());
        inner.SetULong("big", ulong.MaxValue);
        map.SetInt("k", -4);
        // The key k now holds an int and a string, and neither may overwrite the other.
        map.SetString("k", "달 \"x\"");
        map.SetStringArray("list", ["a", "", "b"]);
        map.SetIntArray("empty", []);
        map.SetFileMap("inner", inner);
        Assert.True(map.WriteToFile(File1, "abc", compressed));

        // The secret is repeated to fill the 32 key bytes, so abc and abcabc open the same file.
        Assert.True(read.ReadFromFile(File1, "abcabc"));
        Assert.Equal((-4, "달 \"x\"", ulong.MaxValue), (read.GetInt("k"), read.GetString("k"), read.GetFileMap("inner")!.GetULong("big")));
        Assert.Equal(["a", "", "b"], read.GetStringArray("list"));
        // An empty array does not survive the trip: its key is absent after reading.
        Assert.False(read.HasIntArray("empty"));

        Assert.False(read.ReadFromFile(File1, "other"));
        // A failed read also drops the values that the map held from the read before.
        Assert.False(read.HasInt("k"));
        File.WriteAllBytes(File1, File.ReadAllBytes(File1)[..^1]);
        Assert.False(read.ReadFromFile(File1, "abc"));
        // File1 is a file, so no folder can be made there; the write has to return false and not
        // throw.
        Assert.False(map.WriteToFile(Path.Combine(File1, "below a file"), "abc", compressed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_file_is_a_flag_a_checksum_a_length_and_the_sealed_text(bool compressed)
    {
        var map = new FileMap();
        map.SetString("name", "Blue");
        Assert.True(map.WriteToFile(File1, "abc", compressed));
        var file = File.ReadAllBytes(File1);
        // The header takes 9 bytes: 1 for the flag, 4 for the checksum and 4 for the length. The
        // checksum covers the payload as stored, after sealing and packing.
        var payload = file[9..];
        Assert.Equal((compressed ? 1 : 0, Crc32.HashToUInt32(payload), payload.Length),
            (file[0], BitConverter.ToUInt32(file, 1), BitConverter.ToInt32(file, 5)));

        // Writing seals first and packs second, so reading has to unpack before it decrypts.
        var cipher = compressed ? Unpack(payload) : payload;
        using var aes = System.Security.Cryptography.Aes.Create();
        // Ten times abc and then ab make 10 × 3 + 2 = 32 bytes, the key size of AES-256.
        aes.Key = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("abc", 10)) + "ab");
        var plain = aes.DecryptEcb(cipher, System.Security.Cryptography.PaddingMode.PKCS7);
        // The plain text starts with its own length in 4 bytes, which does not count those 4.
        Assert.Equal(plain.Length - 4, BitConverter.ToInt32(plain, 0));
        Assert.Equal(map.AsJson.ToString(), Encoding.UTF8.GetString(plain, 4, plain.Length - 4));

        var secret = new string('k', 32);
        // A secret of 40 characters is cut to its first 32.
        Assert.Equal(AES.SetSecretKey32(secret), AES.SetSecretKey32(secret + "12345678"));

        static byte[] Unpack(byte[] packed)
        {
            using var output = new MemoryStream();
            BZip2.Decompress(new MemoryStream(packed), output, false);
            return output.ToArray();
        }
    }

    [Fact]
    public void A_damaged_compressed_stream_gives_nothing_rather_than_throwing()
    {
        var text = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 200).Select(i => $"{i * i % 97};")));
        var packed = QLMZip.Compress(text, 0, text.Length)!;
        Assert.Equal(text, QLMZip.Decompress(packed, 0, packed.Length));
        for (var at = 0; at < packed.Length; at++)
        {
            var damaged = (byte[])packed.Clone();
            damaged[at] ^= 0x5A;
            var unpacked = QLMZip.Decompress(damaged, 0, damaged.Length);
            // A changed byte may happen not to matter to the decoder, so the whole text is
            // accepted as well as null, but never a part or a altered text.
            Assert.True(unpacked is null || unpacked.AsSpan().SequenceEqual(text), $"byte {at}");
        }
        Assert.Null(QLMZip.Decompress(packed, 0, packed.Length / 2));
    }

    [Fact]
    public void A_text_can_name_only_registered_kinds()
    {
        // The spaces keep the closing braces apart, since two in a row would end an interpolation
        // in this literal.
        var json = $$"""{"file_map":{"a":{"class_full_name":"{{typeof(Derived).FullName}}"} } }""";
        Assert.Throws<FormatException>(() => new FileMap(json));
        // The refusal is checked before this call, because registering the kind makes the same
        // text acceptable.
        FileMap.Register<Derived>();
        Assert.IsType<Derived>(new FileMap(json).GetFileMap("a"));
    }

    [Fact]
    public void Digests_match_their_standards()
    {
        Assert.Equal(0xCBF43926, CRC32.Encrypt("123456789"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5.Encrypt("abc"));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", SHA1.Encrypt("abc"));
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e", "da65b2d789c8e4755ffccaefdd482ef14ac16e40")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f", "bf3b376697a050ff15bf5ade51697b995f1eaba4")]
    [InlineData("한", "f7ad7dea32e2e9f801a2e8472e4089a5", "ed418f32024583ab6a031ac4ad066f870401fd8a")]
    public void Digests_are_taken_over_the_texts_bytes_in_utf8(string text, string md5, string sha1) =>
        Assert.Equal((md5, sha1), (MD5.Encrypt(text), SHA1.Encrypt(text)));

    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(500u)]
    public void A_random_text_has_the_length_asked_for_in_letters_and_digits(uint length)
    {
        var text = RandomString.GetRandomString(length);
        Assert.Equal((int)length, text.Length);
        Assert.All(text, letter => Assert.True(char.IsAsciiLetterOrDigit(letter)));
    }

    sealed class Derived : FileMap;
}
