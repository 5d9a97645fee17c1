/*
 * Computes a number from arithmetic text by recursive descent. The text is cut into tokens, and
 * Sum, Product, Power and Atom, from the loosest binding to the tightest, read them through one
 * shared position that only moves forward. Each asks the next tighter level for its operands, and
 * Atom goes back to Sum inside parentheses. No state is kept between calls, and text that does not
 * parse throws a FormatException.
 */
using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// Evaluates an infix text of numbers, parentheses and "+ - * / ^" in double precision, with the usual
/// precedence: operators of equal rank group from the left, the power from the right.
/// </summary>
public sealed class DataFormula
{
    private const string MismatchedParentheses = "Mis-matched parentheses in expression";

    public double Evaluate(string expression)
    {
        // Spaces go before the text is cut, so "1 2" reads as 12.
        var tokens = Tokens(expression.Replace(" ", "", StringComparison.Ordinal));
        var position = 0;
        var value = Sum(tokens, ref position);
        // Sum stops at the first token it cannot use, so a leftover is an error: ")" in "1+2)", or
        // "(" in "2(3)", since multiplication is not implied.
        if (position != tokens.Count)
            throw new FormatException(
                tokens[position] == ")" ? MismatchedParentheses : "Unexpected " + tokens[position]
            );
        return value;
    }

    private static List<string> Tokens(string text)
    {
        var tokens = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (!"()^*/+-".Contains(text[i], StringComparison.Ordinal))
                continue;
            // No number lies between two adjacent operators, so "2*-3" becomes 2, *, -, 3 without
            // an empty token.
            if (i > start)
                tokens.Add(text[start..i]);
            tokens.Add(text[i].ToString());
            start = i + 1;
        }
        if (start < text.Length)
            tokens.Add(text[start..]);
        return tokens;
    }

    private static double Sum(List<string> tokens, ref int position)
    {
        var value = Product(tokens, ref position);
        while (position < tokens.Count && tokens[position] is "+" or "-")
        {
            var op = tokens[position++];
            var right = Product(tokens, ref position);
            value = op == "+" ? value + right : value - right;
        }
        return value;
    }

    private static double Product(List<string> tokens, ref int position)
    {
        var value = Power(tokens, ref position);
        while (position < tokens.Count && tokens[position] is "*" or "/")
        {
            var op = tokens[position++];
            var right = Power(tokens, ref position);
            value = op == "*" ? value * right : value / right;
        }
        return value;
    }

    private static double Power(List<string> tokens, ref int position)
    {
        var value = Atom(tokens, ref position);
        if (position < tokens.Count && tokens[position] == "^")
        {
            position++;
            // Recursing for the exponent groups from the right: 2^3^2 is 2^9 = 512, where a loop
            // as in Product would give 8^2 = 64.
            value = Math.Pow(value, Power(tokens, ref position));
        }
        return value;
    }

    private static double Atom(List<string> tokens, ref int position)
    {
        if (position >= tokens.Count)
            throw new FormatException("The expression ends too early.");
        var token = tokens[position++];
        switch (token)
        {
            case "(":
                var inner = Sum(tokens, ref position);
                if (position >= tokens.Count || tokens[position] != ")")
                    throw new FormatException(MismatchedParentheses);
                position++;
                return inner;
            case ")":
                throw new FormatException(MismatchedParentheses);
            // A sign takes just the next atom, before any power is applied: "-2^2" gives 4 and
            // "2^-1" gives 0.5.
            case "-":
                return -Atom(tokens, ref position);
            case "+":
                return Atom(tokens, ref position);
            default:
                return double.Parse(token, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>Holds one evaluator for whoever wants to write a rule as text.</summary>
public sealed class Formula : Component
{
    private readonly DataFormula formula = new();

    public double getValue(string expression) => formula.Evaluate(expression);
}
