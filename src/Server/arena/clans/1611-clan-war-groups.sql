-- When more clans enter than a war has places, several wars of the same number are fought side by side.
ALTER TABLE clan_wars ADD COLUMN number INTEGER NOT NULL DEFAULT 0; -- its place in the calendar
UPDATE clan_wars SET number = id;
CREATE INDEX clan_wars_by_number ON clan_wars (number);
