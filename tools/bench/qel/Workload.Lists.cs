/*
 * Pairs two list programs, a prime sieve and a breadth-first grid search, with Lua programs that
 * do the same work, and gives the Answer that both reach. The qel text takes its number of rounds
 * from Argument through ArgVar 0, while the Lua text has it as a literal loop bound, so a new
 * count must go into both and Answer must be worked out again. Lists are indexed from 0 in the qel
 * text, which is why some Lua positions are one higher. Every round builds its lists anew, and
 * only the running total passes from one round to the next.
 */
using qel.Assembling;

namespace Quorvel.Bench;

// Programs that walk lists by computed indices, compiled as Workload.Plain.cs says.
internal sealed partial record Workload
{
    /// <summary>
    /// Each round appends 20000 false values, so indices 0 to 19999 exist before the marking writes
    /// to them with ArrIdxW, which takes value, list and index in that order. Marking starts at p *
    /// p, since smaller multiples of p have a smaller prime factor and are marked already, and p
    /// stops at 141 because 142 * 142 is 20164. The tally starts at 2, so the unmarked 0 and 1 are
    /// not counted. A round finds 2262 primes, and 6 rounds give 13572.
    /// </summary>
    public static readonly Workload Sieve = new(
        "sieve",
        """
            InitFrame 8; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        round:
            GetVar 2; GetVar 0; LT; JumpZ done
            New []bool; SetVar 3
            Constant 0; SetVar 4
        clear:
            GetVar 4; Constant 20000; LT; JumpZ cleared
            GetVar 3; Constant false; CallMethodNative 0 1
            Inc 4; Jump clear
        cleared:
            Constant 2; SetVar 5
        prime:
            GetVar 5; GetVar 5; Mul; Constant 20000; LT; JumpZ marked
            GetVar 3; GetVar 5; ArrIdx; UnaryNot; JumpZ composite
            GetVar 5; GetVar 5; Mul; SetVar 6
        mark:
            GetVar 6; Constant 20000; LT; JumpZ composite
            Constant true; GetVar 3; GetVar 6; ArrIdxW
            GetVar 6; GetVar 5; Add; SetVar 6
            Jump mark
        composite:
            Inc 5; Jump prime
        marked:
            Constant 2; SetVar 4
        tally:
            GetVar 4; Constant 20000; LT; JumpZ tallied
            GetVar 3; GetVar 4; ArrIdx; UnaryNot; JumpZ crossed
            Inc 1
        crossed:
            Inc 4; Jump tally
        tallied:
            Inc 2; Jump round
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local count = 0
        for r = 0, 5 do
            local composite = {}
            for i = 1, 20000 do composite[i] = false end
            local p = 2
            while p * p < 20000 do
                if not composite[p] then
                    for m = p * p, 19999, p do composite[m] = true end
                end
                p = p + 1
            end
            for i = 2, 19999 do
                if not composite[i] then count = count + 1 end
            end
        end
        return count
        """,
        Answer: 13_572,
        Argument: 6);

    /// <summary>
    /// Searches a 40 by 40 grid from cell round % 40, with -1 as the distance of unreached cells.
    /// Testing cell % 40 against 0 and 39 stops a step from wrapping into another row; testing the
    /// cell against 40 and 1560 keeps it within 0 to 1599. The queue's length, GetAttr 3, is read
    /// on each pass because visit appends during the search. Visit refuses cells where cell % 7 is
    /// 3, so these lower the sum by 1 each, except a start such as 3, which is set to 0 directly.
    /// Visit returns nothing, so its callers pop nothing.
    /// </summary>
    public static readonly Workload Queue = new(
        "queue",
        """
            InitFrame 12; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        round:
            GetVar 2; GetVar 0; LT; JumpZ done
            New []int; SetVar 3
            Constant 0; SetVar 5
        fill:
            GetVar 5; Constant 1600; LT; JumpZ filled
            GetVar 3; Constant -1; CallMethodNative 0 1
            Inc 5; Jump fill
        filled:
            GetVar 2; Constant 40; Mod; SetVar 10
            New []int; SetVar 4
            GetVar 4; GetVar 10; CallMethodNative 0 1
            Constant 0; GetVar 3; GetVar 10; ArrIdxW
            Constant 0; SetVar 6
        search:
            GetVar 6; GetVar 4; GetAttr 3; LT; JumpZ searched
            GetVar 4; GetVar 6; ArrIdx; SetVar 7
            Inc 6
            GetVar 7; Constant 40; Mod; SetVar 8
            GetVar 3; GetVar 7; ArrIdx; Constant 1; Add; SetVar 9
            GetVar 8; Constant 0; GT; JumpZ no_west
            GetVar 3; GetVar 4; GetVar 7; Constant 1; Sub; GetVar 9; Call visit 4
        no_west:
            GetVar 8; Constant 39; LT; JumpZ no_east
            GetVar 3; GetVar 4; GetVar 7; Constant 1; Add; GetVar 9; Call visit 4
        no_east:
            GetVar 7; Constant 40; GTE; JumpZ no_north
            GetVar 3; GetVar 4; GetVar 7; Constant 40; Sub; GetVar 9; Call visit 4
        no_north:
            GetVar 7; Constant 1560; LT; JumpZ no_south
            GetVar 3; GetVar 4; GetVar 7; Constant 40; Add; GetVar 9; Call visit 4
        no_south:
            Jump search
        searched:
            Constant 0; SetVar 5
        sum:
            GetVar 5; Constant 1600; LT; JumpZ summed
            GetVar 1; GetVar 3; GetVar 5; ArrIdx; Add; SetVar 1
            Inc 5; Jump sum
        summed:
            Inc 2; Jump round
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local function visit(dist, q, cell, d)
            if dist[cell] == -1 and cell % 7 ~= 3 then
                dist[cell] = d
                q[#q + 1] = cell
            end
        end
        local total = 0
        for r = 0, 11 do
            local dist = {}
            for i = 0, 1599 do dist[i] = -1 end
            local start = r % 40
            local q = { start }
            dist[start] = 0
            local head = 1
            while head <= #q do
                local cell = q[head]
                head = head + 1
                local x = cell % 40
                local d = dist[cell] + 1
                if x > 0 then visit(dist, q, cell - 1, d) end
                if x < 39 then visit(dist, q, cell + 1, d) end
                if cell >= 40 then visit(dist, q, cell - 40, d) end
                if cell < 1560 then visit(dist, q, cell + 40, d) end
            end
            for i = 0, 1599 do total = total + dist[i] end
        end
        return total
        """,
        Answer: 592_556,
        Argument: 12,
        Library: module => module.Func("visit", """
                InitFrame 5; ArgVar 0; ArgVar 1; ArgVar 2; ArgVar 3
                GetVar 0; GetVar 2; ArrIdx; Constant -1; Equal; JumpPeekZ tested; Pop
                GetVar 2; Constant 7; Mod; Constant 3; NotEqual
            tested:
                JumpZ seen
                GetVar 3; GetVar 0; GetVar 2; ArrIdxW
                GetVar 1; GetVar 2; CallMethodNative 0 1
            seen:
            """));
}
