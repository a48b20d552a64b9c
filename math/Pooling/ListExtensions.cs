namespace Runtime.LockstepFrame.Math;

public static class ListExtensions
{
    /// <summary>Empties the list and keeps its capacity, in a time that depends on the count alone.</summary>
    public static void ClearFast<T>(this List<T> list) => list.Clear();

    /// <summary>The elements in an array of exactly that length, claimed from <see cref="ArrayPool{T}"/>.</summary>
    public static T[] ToArrayFromPool<T>(this List<T> list)
    {
        var array = ArrayPool<T>.ClaimWithExactLength(list.Count);
        list.CopyTo(array);
        return array;
    }
}
