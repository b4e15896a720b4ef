/// <summary>Something that carries a value (the amount a resource object stands for).</summary>
public interface IValueHolder<TValue>
{
    TValue Value { get; set; }
}
