/// <summary>The repeating-key XOR that masks local files and configuration values.</summary>
public static class CryptUtil
{
    public static byte[] FastCrypt(byte[] data, byte[] mask)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(mask);
        // An empty mask would make the modulo below divide by zero; empty data never reaches it,
        // so that pair yields an empty array.
        if (mask.Length == 0 && data.Length > 0)
        {
            throw new ArgumentException("The mask must not be empty.", nameof(mask));
        }

        var result = new byte[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            // Applying the same mask twice restores the input: 0x41 ^ 0x0F gives 0x4E, and 0x4E ^
            // 0x0F gives 0x41.
            result[i] = (byte)(data[i] ^ mask[i % mask.Length]);
        }

        return result;
    }
}
