/// <summary>
/// The scripts' general toolbox of static functions: grid children, dates of Unix timestamps, number and text
/// conversions, format checks, container factories, a form POST and packet log lines. It has no wrapper; scripts find
/// it by name through the reflection library. Texts parsed or written here never depend on the machine's culture.
/// </summary>
public static partial class CommonTool
{
}
