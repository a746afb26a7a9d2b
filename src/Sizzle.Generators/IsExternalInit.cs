namespace System.Runtime.CompilerServices;

// Lets records compile for the compiler's own target.
internal static class IsExternalInit { }
