namespace NuvoKIDS;

/// <summary>A text label the parental gate writes its question and answer values into.</summary>
public interface IParentalGateText
{
    string text { get; set; }
}
