namespace System.Runtime.CompilerServices;

// Records need this marker, which the compiler's own framework lacks.
internal static class IsExternalInit;
