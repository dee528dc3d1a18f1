using System.Collections;

public static partial class BackendService
{
    /// <summary>
    /// A lazy view over the object elements of a list, each handed to <c>creator</c> as a wrapper sharing its
    /// dictionary; other elements are skipped. Enumerators cannot be reset.
    /// </summary>
    public class GSEnumerable<T> : IEnumerable<T>
    {
        readonly List<object?> m_list;
        readonly Func<Data, T> creator;

        public GSEnumerable(List<object?>? list, Func<Data, T> creator)
        {
            m_list = list ?? [];
            this.creator = creator;
        }

        public IEnumerator<T> GetEnumerator()
        {
            foreach (var element in m_list)
            {
                if (element is IDictionary<string, object?> map)
                    yield return creator(new Data(map));
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
