namespace Platform.Storage;

/// <summary>The three kinds of value the key-value store holds; a key holds exactly one of them.</summary>
internal enum StoreValueKind
{
    Int,
    Float,
    String,
}
