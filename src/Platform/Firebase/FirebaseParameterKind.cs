/*
 * Tells which value property of a FirebaseParameter holds its value.
 */
namespace Platform.Firebase;

public enum FirebaseParameterKind
{
    String = 0,
    Long = 1,
    Double = 2,
}
