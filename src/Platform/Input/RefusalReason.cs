namespace Platform.Input;

/// <summary>Why a binding was refused.</summary>
public enum RefusalReason
{
    None,
    InUse,
    Reserved,
    WrongDevice,
}
