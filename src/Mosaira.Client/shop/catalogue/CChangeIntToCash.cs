/*
 * Puts a comma before each third character from the right, working leftwards so that the remaining
 * positions do not shift: "1234567" becomes "1,234,567".
 */
namespace Mosaira.Client.Shop;

/// <summary>Groups the digits of an amount.</summary>
public static class CChangeIntToCash
{
    const int GroupSize = 3;

    public static string IntToCash(string text)
    {
        for (var position = text.Length - GroupSize; position > 0; position -= GroupSize)
            text = text.Insert(position, ",");
        return text;
    }
}
