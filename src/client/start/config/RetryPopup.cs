namespace Corvane;

/// <summary>Shows the launcher's two-button popup; each button closes it and then runs its action.</summary>
public delegate void RetryPopup(string title, string content, Action left, Action right, string leftText, string rightText);
