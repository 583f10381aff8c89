/*
 * Chains 32-bit little-endian words by XOR, with _previous carrying the last plain word from one
 * call to the next. Blocks of one stream must therefore come in order, and TransformFinalBlock
 * ends the stream.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quorvel.Saves.Encryption;

/// <summary>Scrambles each 32-bit word with the plain word before it, and the first with a seed.</summary>
public sealed class XORCryptoTransform(uint seed, bool encrypting) : ICryptoTransform
{
    private const int WordSize = sizeof(uint);

    private readonly uint _seed = seed;
    private uint _previous = seed;

    public int InputBlockSize => WordSize;
    public int OutputBlockSize => WordSize;
    public bool CanTransformMultipleBlocks => true;
    public bool CanReuseTransform => true;

    public int TransformBlock(
        byte[] inputBuffer,
        int inputOffset,
        int inputCount,
        byte[] outputBuffer,
        int outputOffset
    )
    {
        // Bytes past the last whole word are left to the caller: of 7, 4 are handled and 4 is
        // returned.
        var wholeWordBytes = inputCount - inputCount % WordSize;
        for (var at = 0; at < wholeWordBytes; at += WordSize)
        {
            var input = BinaryPrimitives.ReadUInt32LittleEndian(inputBuffer.AsSpan(inputOffset + at));
            var output = input ^ _previous;
            BinaryPrimitives.WriteUInt32LittleEndian(outputBuffer.AsSpan(outputOffset + at), output);
            // The plain word is the input when encrypting and the output when decrypting. With
            // seed 5, the words 3, 6 become 6, 5, and 6^5, 5^3 give 3, 6 again.
            _previous = encrypting ? input : output;
        }
        return wholeWordBytes;
    }

    public byte[] TransformFinalBlock(byte[] inputBuffer, int inputOffset, int inputCount)
    {
        var output = new byte[inputCount];
        // The 1 to 3 bytes left over take the bytes of _previous, lowest first, so the length
        // stays the same without padding.
        for (var at = TransformBlock(inputBuffer, inputOffset, inputCount, output, 0); at < inputCount; at++)
            output[at] = (byte)(inputBuffer[inputOffset + at] ^ (_previous >> (at % WordSize * 8)));
        // Back to the seed, so that the next stream can reuse this object.
        _previous = _seed;
        return output;
    }

    public void Dispose() { }
}
