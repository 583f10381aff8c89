/*
 * Pins the bytes of a save file in both directions. A file is a JSON body, optionally behind
 * header fields, each a one-byte tag with a four-byte little-endian number; for the vector that
 * number is a length, and its bytes follow. Some tests save a wallet and compare the hex, others
 * put handmade headers on disk and load them, and the rest send values through the scrambling and
 * back.
 */
using System.Security.Cryptography;
using CsCheck;
using Quorvel.Saves;
using Quorvel.Saves.Encryption;

namespace Quorvel.Tests.Saves;

public sealed class SaveFormatTests : SaveTest
{
    // {"Coins":7}, and the same as three chained words behind the vector 01 02 03 04.
    private const string PlainBody = "7B22436F" + "696E7322" + "3A377D";
    /// <summary>
    /// Each four-byte word is XORed with the plain word before it, and the first with the vector:
    /// 7B^01 is 7A, then 69^7B is 12, and in the last, shorter word 3A^69 is 53.
    /// </summary>
    private const string ScrambledBody = "7A20406B" + "124C304D" + "53590E";
    private const string Format = "6602000000";
    private const string Method = "6501000000";
    private const string Vector = "760400000001020304";

    [Theory]
    [InlineData(null, PlainBody)]
    [InlineData(SaveEncryptionMethod.None, Format + PlainBody)]
    [InlineData(SaveEncryptionMethod.XORWithPrevious, Format + Method + Vector + ScrambledBody)]
    public void WritesExactBytes(SaveEncryptionMethod? method, string expected)
    {
        // Six bytes are offered as the vector, but only the first four are used and written.
        var serializer = method is null ? null : Scrambling(method.Value, [1, 2, 3, 4, 5, 6]);
        new SaveFile<Wallet>(MainPath, serializer).Replace(new Wallet(7));

        Assert.Equal(expected, Convert.ToHexString(File.ReadAllBytes(MainPath)));
    }

    /// <summary>
    /// A byte order mark is skipped, fields may come in another order or repeat, and without a
    /// vector the body is read as plain. A vector of two bytes changes only the first two of the
    /// body: 7B22 becomes 7A20 and 436F stays.
    /// </summary>
    [Theory]
    [InlineData(PlainBody)]
    [InlineData("EFBBBF" + PlainBody)]
    [InlineData(Format + Method + PlainBody)]
    [InlineData(Format + Method + Vector + ScrambledBody)]
    [InlineData(Vector + Method + Format + ScrambledBody)]
    [InlineData("6609000000" + Format + Method + Vector + ScrambledBody)]
    [InlineData(Format + Method + "76020000000102" + "7A20436F124C304D53590E")]
    public void ReadsEveryFormOfHeader(string contents)
    {
        File.WriteAllBytes(MainPath, Convert.FromHexString(contents));

        Assert.Equal(new Wallet(7), LoadAfresh());
    }

    [Theory]
    [InlineData(SaveEncryptionMethod.XORWithPrevious)]
    [InlineData(SaveEncryptionMethod.AES128_CBC_PKCS7)]
    public void AnyVectorGivesAFileThatLoads(SaveEncryptionMethod method)
    {
        using var keys = new UnsafeKeyProvider(new byte[16]);
        // The first vector byte decides the first scrambled one, which can then look like a header
        // tag: 7B^1D is 66, the tag of the format field. Such a body must still load.
        for (var first = 0; first <= byte.MaxValue; first++)
        {
            var contents = SaveFileEncoder.Encode(
                new Wallet(first),
                Scrambling(method, [(byte)first, 9, 8, 7]),
                keys.Key
            );
            File.WriteAllBytes(MainPath, contents);

            Assert.Equal(new Wallet(first), LoadAfresh(keys));
        }
    }

    [Fact]
    public void TextOfAnyLengthSurvivesScrambling() =>
        Gen.String[Gen.Char[' ', 'я'], 0, 3000]
            .Sample(text =>
            {
                // One serializer writes and another reads, so all that reading needs has to be in
                // the bytes.
                using var body = new MemoryStream(Scrambling().SerializeToBytes(text));
                return Scrambling().DeserializeFromStream<string>(body) == text;
            });

    [Fact]
    public void AesNeedsAKeyOfItsLength()
    {
        var serializer = Scrambling(SaveEncryptionMethod.AES128_CBC_PKCS7);

        // The key comes with this call, so its length is met here: 8 bytes where AES-128 takes 16.
        var error = Assert.Throws<CryptographicException>(() =>
            serializer.SerializeToBytes(new Wallet(1), new byte[8])
        );
        Assert.Equal("Invalid key length, must be 16.", error.Message);
    }

    [Theory]
    [InlineData(false, Format + Method + Vector + ScrambledBody)]
    [InlineData(true, PlainBody)]
    public void AFileKeepsItsFormatUnlessAnotherIsConfigured(bool plainIsConfigured, string expected)
    {
        File.WriteAllBytes(MainPath, Convert.FromHexString(Format + Method + Vector + ScrambledBody));
        var file = new SaveFile<Wallet>(MainPath, plainIsConfigured ? new SaveSerializer() : null);

        // Without a serializer of its own the file takes its format from what it loads, vector
        // included, so the unchanged wallet is saved to identical bytes.
        file.Load();
        file.Save();

        Assert.Equal(expected, Convert.ToHexString(File.ReadAllBytes(MainPath)));
    }
}
