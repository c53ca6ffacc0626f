using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

// The shuffle that deals tiles. It is not uniform (an odd last element never moves), and stages are tuned to it. The host is unused.
public static partial class ExtensionMethod
{
    const int ShufflePasses = 5;

    public static void ShuffleIntArray(this object? host, ref int[] array) => SwapHalves(array);

    public static void ShuffleIntList(this object? host, ref List<int> list) => SwapHalves(list);

    public static void ShuffleStringList(this object? host, ref List<string> list) => SwapHalves(list);

    static void SwapHalves<T>(IList<T> items)
    {
        var half = items.Count / 2;
        for (var pass = 0; pass < ShufflePasses; pass++)
        {
            for (var i = 0; i < half; i++)
            {
                var other = half + Rng.Range(0, half);
                (items[i], items[other]) = (items[other], items[i]);
            }
        }
    }
}
