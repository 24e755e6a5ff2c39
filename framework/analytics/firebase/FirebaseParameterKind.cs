/*
 * Selects which FirebaseParameter field Value returns; Text is the fallback.
 */
namespace Dravo.Analytics.Firebase;

public enum FirebaseParameterKind
{
    Text = 0,
    Integer = 1,
    Double = 2,
}
